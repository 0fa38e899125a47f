using System.Threading.Channels;

namespace Vantrel.Server.Changes;

/// <summary>The change streams open on this instance, by player; hands each committed change to the streams of the players it concerns.</summary>
public sealed class ChangeHub
{
    // A stream that does not keep up only needs to know that something changed, so old notices make way for new ones.
    private const int NOTICES_PER_STREAM = 16;

    private readonly Dictionary<int, List<Subscription>> _streams = [];
    private readonly Lock _gate = new();
    private int _open;

    /// <summary>Raised after every delivery, on the thread that delivered it: something in the rooms may have changed, here or on another instance.</summary>
    public event Action? Delivered;

    /// <summary>How many streams are open on this instance.</summary>
    public int OpenStreams => Volatile.Read(ref _open);

    /// <summary>Opens a stream for <paramref name="accountId"/>; disposing the result closes it.</summary>
    public Subscription Subscribe(int accountId)
    {
        var subscription = new Subscription(this, accountId);
        lock (_gate)
        {
            if (!_streams.TryGetValue(accountId, out var streams))
            {
                _streams[accountId] = streams = [];
            }
            streams.Add(subscription);
            _open++;
        }
        return subscription;
    }

    /// <summary>Hands each change to the open streams of its player.</summary>
    public void Deliver(IEnumerable<RoomChange> changes)
    {
        lock (_gate)
        {
            foreach (var change in changes)
            {
                if (_streams.TryGetValue(change.AccountId, out var streams))
                {
                    foreach (var stream in streams)
                    {
                        stream.Notices.Writer.TryWrite(change.RoomIds);
                    }
                }
            }
        }
        Delivered?.Invoke();
    }

    /// <summary>Tells every open stream that anything may have changed (after notices may have been missed).</summary>
    public void DeliverToAll()
    {
        lock (_gate)
        {
            foreach (var stream in _streams.Values.SelectMany(streams => streams))
            {
                stream.Notices.Writer.TryWrite([]);
            }
        }
        Delivered?.Invoke();
    }

    private void Close(Subscription subscription)
    {
        lock (_gate)
        {
            if (_streams.TryGetValue(subscription.AccountId, out var streams) && streams.Remove(subscription))
            {
                _open--;
                if (streams.Count == 0)
                {
                    _streams.Remove(subscription.AccountId);
                }
            }
        }
    }

    /// <summary>One open stream: the notices waiting to be written to it.</summary>
    public sealed class Subscription : IDisposable
    {
        private readonly ChangeHub _hub;

        internal Subscription(ChangeHub hub, int accountId)
        {
            _hub = hub;
            AccountId = accountId;
        }

        /// <summary>The player of the stream.</summary>
        public int AccountId { get; }

        /// <summary>The waiting notices: the room ids of each change.</summary>
        internal Channel<IReadOnlyList<int>> Notices { get; } = Channel.CreateBounded<IReadOnlyList<int>>(
            new BoundedChannelOptions(NOTICES_PER_STREAM) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });

        /// <summary>The notices as they arrive.</summary>
        public ChannelReader<IReadOnlyList<int>> Reader => Notices.Reader;

        /// <summary>Closes the stream.</summary>
        public void Dispose() => _hub.Close(this);
    }
}
