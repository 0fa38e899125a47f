namespace Vantrel.Server.Social.Network;

/// <summary>The fixed profiles of the test social network and the friendships among them.</summary>
public static class TestProfiles
{
    /// <summary>Every profile, in id order.</summary>
    public static readonly IReadOnlyList<TestProfile> All =
    [
        new("100001", "Jan", "van der Berg", "jan.vanderberg@example.com", 0x2E86DE),
        new("100002", "Sanne", "de Vries", "sanne.devries@example.com", 0xE84393),
        new("100003", "Daan", "Jansen", "daan.jansen@example.com", 0x00B894),
        new("100004", "Fleur", "Bakker", "fleur.bakker@example.com", 0xFDCB6E),
        new("100005", "Lotte", "van Dijk", "lotte.vandijk@example.com", 0x6C5CE7),
        new("100006", "Bram", "Visser", "bram.visser@example.com", 0xE17055),
        new("100007", "Emma", "de Jong", "emma.dejong@example.com", 0x0984E3),
        new("100008", "Noah", "Smit", "noah.smit@example.com", 0x636E72),
    ];

    // Friendship on the network goes both ways. Noah has no friends, for the empty-list paths.
    private static readonly (string, string)[] Friendships =
    [
        ("100001", "100002"), ("100001", "100003"), ("100001", "100004"),
        ("100002", "100003"), ("100002", "100005"),
        ("100003", "100006"),
        ("100004", "100005"),
        ("100005", "100007"),
        ("100006", "100007"),
    ];

    /// <summary>The profile with this id, or null.</summary>
    public static TestProfile? Find(string? id) => All.FirstOrDefault(p => p.Id == id);

    /// <summary>The friends of the profile with this id, in id order.</summary>
    public static IReadOnlyList<TestProfile> FriendsOf(string id) =>
        All.Where(p => Friendships.Any(f => (f.Item1 == id && f.Item2 == p.Id) || (f.Item2 == id && f.Item1 == p.Id))).ToList();
}
