namespace Vantrel.Server.Games.Rules;

/// <summary>A computer opponent: its id, name and skill from 0 to 1.</summary>
public sealed record BotProfile(int Id, string Name, double Skill);
