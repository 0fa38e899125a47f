/*
 * Checks that room changes survive being encoded as text and decoded again, both for small
 * malformed samples and for a batch too large for one payload.
 */
using Vantrel.Server.Changes;

namespace Vantrel.Server.Tests.Changes;

public sealed class ChangeNoticesTests
{
    /// <summary>
    /// "5:1,y,3;;-4:1" keeps account 5 with rooms 1 and 3; "y", the empty entry and the negative
    /// account are dropped. "5:" stays, as an account without rooms.
    /// </summary>
    [Theory]
    [InlineData("5:12,13;7:12", "5:12,13;7:12")]
    [InlineData("5:", "5:")]
    [InlineData("x:1;5:2", "5:2")]
    [InlineData("5:1,y,3;;-4:1", "5:1,3")]
    [InlineData("", "")]
    public void PayloadsDecodeAndSkipWhatIsMalformed(string payload, string decodedAgain)
    {
        Assert.Equal(decodedAgain, string.Join(";", ChangeNotices.Encode(ChangeNotices.Decode(payload))));
    }

    [Fact]
    public void ManyChangesSplitIntoPayloadsThatPostgresTakes()
    {
        var changes = Enumerable.Range(1, 3000).Select(id => new RoomChange(id, [id * 10, id * 10 + 1])).ToList();

        var payloads = ChangeNotices.Encode(changes);

        Assert.True(payloads.Count > 1);
        Assert.All(payloads, p => Assert.InRange(p.Length, 1, ChangeNotices.MAX_PAYLOAD));
        Assert.Equal(changes, payloads.SelectMany(ChangeNotices.Decode), new ChangeComparer());
    }

    /// <summary>
    /// Compares room ids one by one, in order.
    /// </summary>
    private sealed class ChangeComparer : IEqualityComparer<RoomChange>
    {
        public bool Equals(RoomChange? x, RoomChange? y) => x!.AccountId == y!.AccountId && x.RoomIds.SequenceEqual(y.RoomIds);

        public int GetHashCode(RoomChange obj) => obj.AccountId;
    }
}
