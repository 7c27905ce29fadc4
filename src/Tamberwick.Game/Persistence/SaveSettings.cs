namespace Tamberwick.Game.Persistence;

/// <summary>How the record is kept. A scrambled file reads only with the code word that it was written with.</summary>
public sealed record SaveSettings(string FileName, bool UseEncryption, string EncryptionCodeWord, bool UseCloudSave);
