/*
 * Lists the types for which the JSON source generator writes metadata at build time. Each
 * attribute yields a property on the context, such as WaveFileArray for WaveFile[], which
 * GameContent passes to ReadJson along with a path. A new kind of content file therefore needs its
 * attribute here before it can be read that way.
 */
using System.Text.Json.Serialization;
using Tamberwick.Game.Content.Chests;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Content.Spells;
using Tamberwick.Game.Content.Store;
using Tamberwick.Game.Content.Units;
using Tamberwick.Game.Content.Upgrades;
using Tamberwick.Game.Content.Wheels;
using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Content;

/// <summary>Every data asset's file, read with the content folder's strict options through generated code.</summary>
[JsonSerializable(typeof(ChestsFile))]
[JsonSerializable(typeof(LevelsFile))]
[JsonSerializable(typeof(Links))]
[JsonSerializable(typeof(PerkFile[]))]
[JsonSerializable(typeof(PowerFile))]
[JsonSerializable(typeof(SaveSettings))]
[JsonSerializable(typeof(StoreFile))]
[JsonSerializable(typeof(UnitFile))]
[JsonSerializable(typeof(UpgradesFile))]
[JsonSerializable(typeof(WaveFile[]))]
[JsonSerializable(typeof(WheelsFile))]
[JsonSerializable(typeof(CurseFile))]
[JsonSerializable(typeof(FreezeFile))]
[JsonSerializable(typeof(HasteFile))]
[JsonSerializable(typeof(HealFile))]
[JsonSerializable(typeof(LaserFile))]
[JsonSerializable(typeof(LightningFile))]
[JsonSerializable(typeof(MeteorFile))]
[JsonSerializable(typeof(MissilesFile))]
[JsonSerializable(typeof(SummonFile))]
[JsonSerializable(typeof(TornadoFile))]
internal sealed partial class ContentJson : JsonSerializerContext
{
    /// <summary>
    /// One shared instance, built on first use. The constructor binds the options to this context,
    /// so they must not already belong to another. The generated Default context would not apply
    /// them.
    /// </summary>
    public static ContentJson Strict { get; } = new(ContentFolder.StrictOptions());
}
