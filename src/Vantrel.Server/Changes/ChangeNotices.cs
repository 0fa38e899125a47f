using System.Globalization;
using System.Text;

namespace Vantrel.Server.Changes;

/// <summary>The text form of changes between instances: "account:room,room;account:room", short enough for one PostgreSQL notification.</summary>
public static class ChangeNotices
{
    /// <summary>The PostgreSQL channel all instances listen on.</summary>
    public const string CHANNEL = "vantrel_changes";

    /// <summary>Longest payload sent in one notification; PostgreSQL takes a little under 8,000 bytes.</summary>
    public const int MAX_PAYLOAD = 7000;

    /// <summary>The changes as payloads, each within <see cref="MAX_PAYLOAD"/>.</summary>
    public static List<string> Encode(IEnumerable<RoomChange> changes)
    {
        var payloads = new List<string>();
        var text = new StringBuilder();
        foreach (var change in changes)
        {
            var part = change.AccountId.ToString(CultureInfo.InvariantCulture) + ":"
                + string.Join(',', change.RoomIds.Select(id => id.ToString(CultureInfo.InvariantCulture)));
            if (text.Length > 0 && text.Length + 1 + part.Length > MAX_PAYLOAD)
            {
                payloads.Add(text.ToString());
                text.Clear();
            }
            if (text.Length > 0)
            {
                text.Append(';');
            }
            text.Append(part);
        }
        if (text.Length > 0)
        {
            payloads.Add(text.ToString());
        }
        return payloads;
    }

    /// <summary>The changes of one payload; malformed parts are skipped.</summary>
    public static List<RoomChange> Decode(string payload)
    {
        var changes = new List<RoomChange>();
        foreach (var part in payload.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = part.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !int.TryParse(part.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var accountId))
            {
                continue;
            }
            var rooms = new List<int>();
            foreach (var room in part[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (int.TryParse(room, NumberStyles.None, CultureInfo.InvariantCulture, out var roomId))
                {
                    rooms.Add(roomId);
                }
            }
            changes.Add(new RoomChange(accountId, rooms));
        }
        return changes;
    }
}
