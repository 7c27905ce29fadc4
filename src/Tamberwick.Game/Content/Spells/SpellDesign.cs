using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Game.Content.Spells;

/// <summary>Makes one tier of a spell: grows the file's values, and refuses those that cannot work.</summary>
/// <param name="Index">The tier, counted from 0.</param>
public sealed record SpellDesign(GameContent Content, SpellName Name, SpellFile File, int Index)
{
    public float Radius => Grown("radius", File.Radius, File.Growth.Radius);
    public float Cooldown => Grown("cooldown", File.Cooldown, File.Growth.Cooldown);

    public CastTemplates Casts => CastsLasting(File.Animation, "animation");

    public CastTemplates CastsLasting(float seconds, string field)
    {
        // The cast object goes when its animation ends, and a spell that has not acted by then never does.
        Expect(seconds > Positive("delay", File.Delay), field, "longer than the delay");
        return new CastTemplates(Name, File.Delay, seconds);
    }

    public int Strength(string field, int first) =>
        (int)Positive(field, MathF.Round(Grown(field, first, File.Growth.Strength)));

    public float Duration(string field, float first) => Grown(field, first, File.Growth.Duration);

    public int Count(string field, int first) => (int)Positive(field, first + File.Growth.Count * Index);

    public float Grown(string field, float first, float factor) => Positive(field, first * MathF.Pow(factor, Index));

    public float Positive(string field, float value)
    {
        Expect(value > 0, field, "more than 0");
        return value;
    }

    public void Expect(bool holds, string field, string expected)
    {
        if (!holds)
            throw new ContentException(SpellFile.FileOf(Name), $"{field} at tier {Index + 1}", $"expected {expected}");
    }

    /// <summary>Gives a kind's data all that spells have in common.</summary>
    public SpellTier Finish(Template cast, SpellSO data)
    {
        data.name = Name.ToString();
        (data.nameId, data.descriptionId, data.spellDescriptionUI) = (Text(""), Text("Card"), Text("Info"));
        data.image = Art.Get($"spells/{Name}");
        data.lockedSpellImage = new DimmedSprite(data.image);
        data.tier = Index + 1;
        data.radius = Radius;
        data.cooldown = Cooldown;
        data.goldAmount = (int)MathF.Round(Grown("gold", File.Gold, File.Growth.Gold));
        data.spellSound = File.Sound;
        return new SpellTier(cast, data);
    }

    private TextId Text(string suffix) => Enum.Parse<TextId>($"spell{Name}{suffix}");
}
