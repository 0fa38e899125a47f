using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Games;

/// <summary>
/// Keeps the signed-in player's change stream open: opens it once a player is signed in, closes it at sign-out, and
/// after a drop opens it again with growing pauses (1 s doubling to 30 s, with a little chance). Raises
/// <see cref="OnGamesChanged"/> for every notice, and once after a reconnect, for notices missed while it was down.
/// </summary>
public sealed partial class ChangeStreamManager : Singleton<ChangeStreamManager>
{
    /// <summary>Seconds before the first new attempt after a drop.</summary>
    public const float FIRST_RETRY_SECONDS = 1f;

    /// <summary>Longest pause between attempts, in seconds.</summary>
    public const float MAX_RETRY_SECONDS = 30f;

    /// <summary>A stream that says nothing (not even its heartbeat) for this long is taken as dead and opened again.</summary>
    public static readonly TimeSpan SILENCE_LIMIT = TimeSpan.FromSeconds(45);

    private CancellationTokenSource? _cancel;
    private int _generation;
    private (int Id, string Token)? _openFor;
    private (int Id, string Token)? _refusedFor;
    private double _retryAt;
    private float _retryDelay = FIRST_RETRY_SECONDS;
    private bool _wasConnected;

    /// <summary>Raised on the main thread when the server says some of the player's games changed, and once after a reconnect.</summary>
    public event Action<ChangeStreamNotice>? OnGamesChanged;

    /// <summary>Whether the stream is open and the server has confirmed it.</summary>
    public bool isConnected { get; private set; }

    /// <summary>How often the stream has been confirmed open since <see cref="Init"/>.</summary>
    public int connectionsOpened { get; private set; }

    /// <summary>How often the stream was asked for since <see cref="Init"/>.</summary>
    public int connectionAttempts { get; private set; }

    /// <summary>The pause before the next attempt, in seconds.</summary>
    public float retryDelay => _retryDelay;

    /// <summary>Closes any stream and forgets refusals and pauses.</summary>
    public void Init()
    {
        _Close();
        _refusedFor = null;
        _retryAt = 0;
        _retryDelay = FIRST_RETRY_SECONDS;
        _wasConnected = false;
        connectionsOpened = 0;
        connectionAttempts = 0;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var user = UserManager.Exists ? UserManager.Instance.currentUser : null;
        (int Id, string Token)? wanted = user is { ID: > 0, Token: { Length: > 0 } token } ? (user.ID, token) : null;
        if (_openFor != null && _openFor != wanted)
        {
            // Signed out, or another player signed in: that stream is not theirs.
            _Close();
            _retryDelay = FIRST_RETRY_SECONDS;
            _wasConnected = false;
            _retryAt = 0;
        }

        if (wanted is { } caller && _openFor == null && _refusedFor != caller)
        {
            if (Engine.Clock.RealTime >= _retryAt)
            {
                _Open(caller.Id, caller.Token);
            }
            else
            {
                Engine.RequestFrameIn(_retryAt - Engine.Clock.RealTime);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Close();

    private void _Open(int id, string token)
    {
        _openFor = (id, token);
        connectionAttempts++;
        _cancel = new CancellationTokenSource();
        var generation = ++_generation;
        var request = new ChangeStreamRequest { User = new User { ID = id, Token = token } };
        var url = PublicVariables.HOST_URL + ChangeStreamEndpoints.Stream;
        var engine = Engine;
        var http = ClientContext.Instance.Http.Calls;
        var cancel = _cancel.Token;
        _ = Task.Run(() => _ReadAsync(engine, http, generation, url, WireJson.SerializeToUtf8Bytes(request), cancel));
    }

    private void _Close()
    {
        _generation++;
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
        _openFor = null;
        isConnected = false;
    }

    private void _HandleOpened(int generation)
    {
        if (generation != _generation)
        {
            return;
        }

        isConnected = true;
        connectionsOpened++;
        _retryDelay = FIRST_RETRY_SECONDS;
        if (_wasConnected)
        {
            OnGamesChanged?.Invoke(new ChangeStreamNotice { RoomIds = [] });
        }

        _wasConnected = true;
    }

    private void _HandleNotice(int generation, ChangeStreamNotice notice)
    {
        if (generation == _generation)
        {
            OnGamesChanged?.Invoke(notice);
        }
    }

    private void _HandleEnded(int generation, bool refused)
    {
        if (generation != _generation)
        {
            return;
        }

        var caller = _openFor;
        _Close();
        if (refused)
        {
            // A refused sign-in stays refused; the next sign-in (another token) tries again.
            _refusedFor = caller;
            return;
        }

        var chance = 0.8 + (0.4 * Random.Shared.NextDouble());
        _retryAt = Engine.Clock.RealTime + (_retryDelay * chance);
        _retryDelay = Math.Min(_retryDelay * 2, MAX_RETRY_SECONDS);
    }
}
