namespace Vantrel.Engine.Services;

/// <summary>The JSON shape of the settings file.</summary>
internal sealed record SettingsFile(Dictionary<string, int>? Ints, Dictionary<string, string>? Strings);
