using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Client.Games;
using Vantrel.Client.Net;
using Vantrel.Client.Quiz;
using Vantrel.Client.Social;
using Vantrel.Client.UI.Framework;

namespace Vantrel.Client;

/// <summary>The one order in which the client's managers are initialised: the game, the showcase, the test harnesses and the benchmarks all start through it.</summary>
public static class ClientStartup
{
    // A manager's Init may read managers listed above it, never below.
    private static readonly IReadOnlyList<(ClientParts Part, Action Init)> _ORDER =
    [
        (ClientParts.Framework, static () => ResourcesManager.Instance.Init()),
        (ClientParts.Framework, static () => ViewsManager.Instance.Init()),
        (ClientParts.Framework, static () => PopupsManager.Instance.Init()),
        (ClientParts.Framework, static () => LanguageManager.Instance.Init()),
        (ClientParts.Account, static () => UserManager.Instance.Init()),
        (ClientParts.Games, static () => RoomsManager.Instance.Init()),
        (ClientParts.Games, static () => SearchManager.Instance.Init()),
        (ClientParts.Social, static () => FriendsManager.Instance.Init()),
        (ClientParts.Social, static () => ChangeStreamManager.Instance.Init()),
        (ClientParts.Social, static () => LiveGameList.Instance.Init()),
        (ClientParts.Quiz, static () => QuizManager.Instance.Init()),
        (ClientParts.Framework, static () => AudioManager.Instance.Init()),
        (ClientParts.Framework, static () => AnalyticsManager.Instance.Init()),
        (ClientParts.Account, static () => FacebookManager.Instance.Init()),
        (ClientParts.Account, static () => PermissionManager.Instance.Init()),
        (ClientParts.Account, static () => GalleryManager.Instance.Init()),
        (ClientParts.Account, static () => SignInWithAppleManager.Instance.Init()),
        (ClientParts.Account, static () => FormValidator.Instance.Init()),
        (ClientParts.Framework, static () => InitResourcePoolsCommand.Execute()),
        (ClientParts.Framework, static () => InitLanguagesCommand.Execute()),
        (ClientParts.Framework, static () => ErrorManager.Instance.Init()),
    ];

    /// <summary>Initialises, in the one start-up order, the managers of <paramref name="parts"/> in the current engine; the screens must already be under the views container.</summary>
    public static void Init(ClientParts parts)
    {
        foreach (var (part, init) in _ORDER)
        {
            if (parts.HasFlag(part))
            {
                init();
            }
        }
    }
}
