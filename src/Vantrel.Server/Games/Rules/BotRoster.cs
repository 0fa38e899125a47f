namespace Vantrel.Server.Games.Rules;

/// <summary>The computer opponents that join a random duel when no human is waiting.</summary>
public static class BotRoster
{
    /// <summary>All bots, by id from 1.</summary>
    public static IReadOnlyList<BotProfile> All { get; } =
    [
        new(1, "Sanne", 0.35),
        new(2, "Daan", 0.45),
        new(3, "Lotte", 0.55),
        new(4, "Bram", 0.65),
        new(5, "Femke", 0.75),
        new(6, "Joost", 0.85),
        new(7, "Noor", 0.4),
        new(8, "Thijs", 0.5),
        new(9, "Mila", 0.6),
        new(10, "Ruben", 0.7),
        new(11, "Evi", 0.8),
        new(12, "Quizkoning", 0.9),
    ];

    /// <summary>The bot with the given id, or null.</summary>
    public static BotProfile? Find(int id) => All.FirstOrDefault(b => b.Id == id);

    /// <summary>A bot picked at random.</summary>
    public static BotProfile Pick(IRandomSource random) => All[random.Next(All.Count)];
}
