using Vantrel.Client.Net;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Account;

/// <summary>The social network's dialogs drawn in the window: the sign-in sheet that lists the network's profiles, and the friend picker for invitations.</summary>
/// <remarks>The sheet has its own canvas above the game's, so it stays usable while the game locks its input for the sign-in. Escape or the back key and a click beside the card close it as its cancel button does; Tab stays on the sheet.</remarks>
public sealed partial class SocialSignInSheet : ISocialDialogs
{
    private readonly GameEngine _engine;
    private Node? _root;
    private Action? _cancelOpen;
    private List<WebRequest>? _pictures;
    private Node? _focusScopeBefore;

    /// <summary>Creates the dialogs for the engine whose scene they are drawn in.</summary>
    public SocialSignInSheet(GameEngine engine) => _engine = engine;

    /// <summary>True while a sheet is shown.</summary>
    public bool IsOpen => _root != null;

    /// <inheritdoc/>
    public void ChooseProfile(IReadOnlyList<SocialProfile> profiles, Action<SocialProfile?> chosen)
    {
        var rows = _Open(AccountTexts.SOCIAL_SHEET_TITLE, AccountTexts.SOCIAL_SHEET_MESSAGE, () => chosen(null));
        for (var i = 0; i < profiles.Count; i++)
        {
            var profile = profiles[i];
            var row = _ProfileRow(PROFILE_ROW_PREFIX + (i + 1), profile.Name);
            rows.Add(row);
            _LoadPicture(row, profile.PictureUrl);
            row.GetComponent<Button>()!.OnClick += () =>
            {
                _Close();
                chosen(profile);
            };
        }

        if (profiles.Count == 0)
        {
            rows.Add(_EmptyRow(AccountTexts.SOCIAL_SHEET_NO_PROFILES));
        }

        _AddButtons(AccountTexts.SOCIAL_SHEET_CANCEL, null, null);
    }

    /// <inheritdoc/>
    public void ChooseFriends(string title, string message, IReadOnlyList<SocialProfile> friends, int? maxRecipients, Action<IReadOnlyList<string>> picked)
    {
        var rows = _Open(title, message, () => picked([]));
        var toggles = new List<(SocialProfile Friend, Toggle Toggle)>();
        for (var i = 0; i < friends.Count; i++)
        {
            var friend = friends[i];
            var toggle = _FriendRow(rows, FRIEND_ROW_PREFIX + (i + 1), friend.Name);
            _LoadPicture(toggle.Node, friend.PictureUrl);
            toggles.Add((friend, toggle));
            toggle.OnValueChanged += on =>
            {
                // A dialog with a maximum refuses one pick too many instead of dropping an earlier one.
                if (on && maxRecipients is { } max && toggles.Count(t => t.Toggle.IsOn) > max)
                {
                    toggle.SetIsOnWithoutNotify(false);
                }
            };
        }

        if (friends.Count == 0)
        {
            rows.Add(_EmptyRow(AccountTexts.SOCIAL_SHEET_ALL_FRIENDS_PLAY));
        }

        _AddButtons(AccountTexts.SOCIAL_SHEET_CANCEL, AccountTexts.SOCIAL_SHEET_INVITE, () =>
        {
            var ids = toggles.Where(t => t.Toggle.IsOn).Select(t => t.Friend.Id).ToList();
            _Close();
            picked(ids);
        });
    }

    /// <summary>Closes the open sheet as if the player closed it; the caller hears "closed".</summary>
    public void Cancel()
    {
        var cancel = _cancelOpen;
        _Close();
        cancel?.Invoke();
    }

    private void _Close()
    {
        // Pictures still on their way are for rows that are gone; releasing a request cancels its transfer.
        foreach (var request in _pictures ?? [])
        {
            request.Dispose();
        }
        _pictures = null;
        _cancelOpen = null;
        if (_root != null)
        {
            if (ViewsManager.Exists)
            {
                ViewsManager.Instance.ReleaseBackKey(Cancel);
            }

            _engine.Events.FocusScope = _focusScopeBefore;
            _root.Destroy();
        }

        _root = null;
    }

    /// <summary>Fetches the profile's picture in the background and shows it over the row's initial once it arrives; the initial stays when it does not.</summary>
    private void _LoadPicture(Node row, string url)
    {
        if (_pictures == null || row.Find(INITIAL) is not { } disc)
        {
            return;
        }

        var request = WebUtils.PreparePictureDownload(url);
        _pictures.Add(request);
        var images = _engine.Services.Images;
        request.SendWebRequest().ContinueWith(_ =>
        {
            if (request.error != null || request.responseCode != 200 || images.Decode(request.downloadedBytes) is not { } texture)
            {
                return;
            }
            _engine.Post(() =>
            {
                if (!disc.IsDestroyed)
                {
                    _ShowPicture(disc, texture);
                }
            });
        }, TaskScheduler.Default);
    }
}
