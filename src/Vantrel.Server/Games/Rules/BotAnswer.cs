namespace Vantrel.Server.Games.Rules;

/// <summary>A bot's simulated answer: the letter, the seconds it took and whether it used the multiplier.</summary>
public sealed record BotAnswer(char GivenAnswer, int TimeTaken, bool JokerUsed);
