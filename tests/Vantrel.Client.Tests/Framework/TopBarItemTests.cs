/*
 * Checks the top bar: the header, buttons and level widget it shows for a view, what each button
 * does, and whether its parts keep clear of each other on screen. Behaviour tests show a view
 * through the harness, click with Press and read the current view, the back history and the
 * analytics labels. Layout tests set the screen size, switch elements on, settle the layout and
 * compare world rectangles. The room selection and the player session come from ClientContext, so
 * a test sets them before the action that reads them.
 */
using Vantrel.Client.Core;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Layout;
using Vantrel.Protocol;

namespace Vantrel.Client.Tests.Framework;

public class TopBarItemTests
{
    /// <summary>
    /// Holds the views the buttons lead to; a view that is not registered is refused by the views
    /// manager, so a new target must be added here.
    /// </summary>
    private static readonly string[] _VIEWS =
    [
        ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW, ViewNames.ADD_FRIEND_VIEW, ViewNames.EDIT_PROFILE_VIEW,
        ViewNames.LEADERBOARDS_VIEW, ViewNames.VERSUS_1_INFORMATION_VIEW, ViewNames.MOBRIX_INFORMATION_VIEW,
        ViewNames.NEW_MOBRIX_INFORMATION_VIEW, ViewNames.PROFILE_VIEW,
    ];

    private readonly FrameworkHarness _h = new(_VIEWS);

    /// <summary>
    /// VisibleButtons returns names in this order, so expected lists must follow it.
    /// </summary>
    private static readonly string[] _BUTTONS =
    [
        TopBarItem.BACK_BUTTON, TopBarItem.REFRESH_BUTTON, TopBarItem.SETTINGS_BUTTON, TopBarItem.ADD_FRIEND_BUTTON, TopBarItem.REMOVE_FRIEND_BUTTON,
        TopBarItem.EDIT_PROFILE_BUTTON, TopBarItem.SAVE_PROFILE_BUTTON, TopBarItem.INFORMATION_BUTTON, TopBarItem.LEADERBOARDS_BUTTON,
    ];

    private TopBarItem Bar => _h.ViewsManager.topBarItem!;

    private string[] VisibleButtons() => [.. _BUTTONS.Where(b => Bar.GetButton(b)!.Node.ActiveSelf)];

    [Fact]
    public void EverySwitchShowsExactlyWhatTheNextViewDeclares()
    {
        // Set before the view is shown, since the bar takes over the declaration during the
        // switch.
        _h.Views[ViewNames.SETTINGS_VIEW].DeclaredTopBar = new(TopBarItem.QUIZ_HEADER, TopBarButtons.Settings | TopBarButtons.Information, LevelBar: true);

        _h.Show(ViewNames.SETTINGS_VIEW);

        Assert.Equal(TopBarItem.QUIZ_HEADER, Bar.activeHeaderName);
        Assert.Equal([TopBarItem.SETTINGS_BUTTON, TopBarItem.INFORMATION_BUTTON], VisibleButtons());
        Assert.True(Bar.levelItemTopBar!.Node.ActiveSelf);

        _h.Show(ViewNames.PROFILE_VIEW);

        // ProfileView keeps the default declaration: logo header, back button only, no level bar.
        // What the settings view switched on must be switched off again.
        Assert.Equal(TopBarItem.LOGO_HEADER, Bar.activeHeaderName);
        Assert.Equal([TopBarItem.BACK_BUTTON], VisibleButtons());
        Assert.False(Bar.levelItemTopBar!.Node.ActiveSelf);
        Assert.False(Bar.Node.Find(TopBarItem.QUIZ_HEADER)!.ActiveSelf);
    }

    [Theory]
    [InlineData(TopBarItem.REFRESH_BUTTON, "RefreshButton", ViewNames.MAIN_MENU_VIEW)]
    [InlineData(TopBarItem.SETTINGS_BUTTON, "SettingsButton", ViewNames.SETTINGS_VIEW)]
    [InlineData(TopBarItem.ADD_FRIEND_BUTTON, "AddFriendButton", ViewNames.ADD_FRIEND_VIEW)]
    [InlineData(TopBarItem.EDIT_PROFILE_BUTTON, "EditProfileButton", ViewNames.EDIT_PROFILE_VIEW)]
    [InlineData(TopBarItem.LEADERBOARDS_BUTTON, "LeaderboardButton", ViewNames.LEADERBOARDS_VIEW)]
    public void ButtonsReportTheirClickThenShowTheirViewWithTheHistoryCleared(string path, string clickName, string view)
    {
        // Going back from the profile view puts an entry in the visited list, and showing the view
        // again keeps it. Without these steps the list would be empty from the start and the last
        // assert would prove nothing.
        _h.Show(ViewNames.PROFILE_VIEW);
        _h.PressBack();
        _h.Settle();
        _h.Show(ViewNames.PROFILE_VIEW);
        Assert.NotEmpty(_h.ViewsManager.visitedBackViewNames);

        Press(path);

        // The label names the view the click was made on, although another view is current by now,
        // so the click must be reported before the switch.
        Assert.Equal("ProfileView." + clickName, _h.Analytics.EventLabels.Last());
        Assert.Same(_h.Views[view], _h.ViewsManager.currentView);
        Assert.Empty(_h.ViewsManager.visitedBackViewNames);
    }

    [Fact]
    public void LeaderboardsComeBackToTheViewTheyWereOpenedFrom()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);

        Press(TopBarItem.LEADERBOARDS_BUTTON);

        // The button itself records the back view: opened from settings, the leaderboards lead
        // back to settings.
        Assert.Equal(ViewNames.SETTINGS_VIEW, _h.ViewsManager.GetBackViewForView(ViewNames.LEADERBOARDS_VIEW));
    }

    [Theory]
    [InlineData(RoomType.MobrixSolo, ViewNames.NEW_MOBRIX_INFORMATION_VIEW)]
    [InlineData(RoomType.MobrixLegacy, ViewNames.MOBRIX_INFORMATION_VIEW)]
    [InlineData(RoomType.Versus1, ViewNames.VERSUS_1_INFORMATION_VIEW)]
    public void InformationShowsTheScreenOfTheSelectedRoomType(RoomType type, string view)
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        // Replaces the selection after the view is up, so the button has to read the room type at
        // the moment of the click.
        ClientContext.Instance.RoomSelection = new FixedRoomSelection(type);

        Press(TopBarItem.INFORMATION_BUTTON);

        Assert.Same(_h.Views[view], _h.ViewsManager.currentView);
    }

    /// <summary>
    /// Covers no selection at all and two values with no information screen; each must leave the
    /// current view alone.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData((RoomType)0)]
    [InlineData((RoomType)7)]
    public void InformationWithoutADuelOrSoloRoomDoesNothing(RoomType? type)
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        ClientContext.Instance.RoomSelection = new FixedRoomSelection(type);

        Press(TopBarItem.INFORMATION_BUTTON);

        Assert.Same(_h.Views[ViewNames.SETTINGS_VIEW], _h.ViewsManager.currentView);
        // The click is reported even when it leads nowhere.
        Assert.Equal("SettingsView.InformationButton", _h.Analytics.EventLabels.Last());
    }

    [Fact]
    public void BackButtonGoesBack()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);

        Press(TopBarItem.BACK_BUTTON);

        // Last throws when nothing matches, so this line really checks that GoBack was called on
        // the settings view.
        Assert.Equal("GoBack", _h.Views[ViewNames.SETTINGS_VIEW].Calls.Last(c => c == "GoBack"));
        Assert.Same(_h.Views[ViewNames.MAIN_MENU_VIEW], _h.ViewsManager.currentView);
    }

    [Fact]
    public void RemoveFriendAndSaveProfileRaiseTheirEvents()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);
        var raised = new List<string>();
        Bar.OnRemoveFriendButtonClicked += () => raised.Add("remove");
        Bar.OnSaveProfileButtonClicked += () => raised.Add("save");

        // The bar only raises an event here and leaves the work to its subscribers.
        Press(TopBarItem.REMOVE_FRIEND_BUTTON);
        Press(TopBarItem.SAVE_PROFILE_BUTTON);

        Assert.Equal(["remove", "save"], raised);
        Assert.Equal(["SettingsView.RemoveFriendButton", "SettingsView.SaveProfileButton"], _h.Analytics.EventLabels.TakeLast(2));
    }

    [Fact]
    public void HeadersSwitchOneAtATimeStartingWithTheLogo()
    {
        // The constructor shows no view, so this is the header the bar has from its own start.
        Assert.Equal(TopBarItem.LOGO_HEADER, Bar.activeHeaderName);

        Bar.ToggleHeader(TopBarItem.QUIZ_HEADER);

        Assert.False(Bar.Node.Find(TopBarItem.LOGO_HEADER)!.ActiveSelf);
        Assert.True(Bar.Node.Find(TopBarItem.QUIZ_HEADER)!.ActiveSelf);
        Assert.False(Bar.Node.Find(TopBarItem.LEADS_HEADER)!.ActiveSelf);
        Assert.Equal(TopBarItem.QUIZ_HEADER, Bar.activeHeaderName);
    }

    [Fact]
    public void VisibilitySwitchesShowAndHideTheirElementAndRefreshCanBeDisabledInPlace()
    {
        Bar.ToggleRefreshButtonVisibility(true);
        Bar.ToggleRefreshButtonInteractibility(false);
        Bar.ToggleBackButtonVisibility(false);

        var refresh = Bar.GetButton(TopBarItem.REFRESH_BUTTON)!;
        Assert.True(refresh.Node.ActiveSelf);
        // Disabling works in place: the button stays visible and only stops accepting input.
        Assert.False(refresh.Interactable);
        Assert.False(Bar.GetButton(TopBarItem.BACK_BUTTON)!.Node.ActiveSelf);
    }

    /// <summary>
    /// No experience gives level 1 with an empty bar, 3100 lies halfway through level 2, and 18800
    /// is exactly the start of level 8, so its bar is empty again.
    /// </summary>
    [Theory]
    [InlineData(0, "LEVEL 1", 0f)]
    [InlineData(3100, "LEVEL 2", 0.5f)]
    [InlineData(18800, "LEVEL 8", 0f)]
    public void LevelWidgetShowsTheSignedInPlayersLevelAndProgress(int xp, string text, float fill)
    {
        // The session must be in place before the widget is switched on, because text and fill are
        // expected right after the toggle with no time run.
        ClientContext.Instance.Session = new FixedPlayerSession(false, xp);

        Bar.ToggleLevelItemTopBarVisibility(true);

        Assert.True(Bar.levelItemTopBar!.Node.ActiveSelf);
        Assert.Equal(text, Bar.levelItemTopBar.levelText);
        Assert.Equal(fill, Bar.levelItemTopBar.fillFraction, 4);
        Bar.ToggleLevelItemTopBarVisibility(false);
        Assert.False(Bar.levelItemTopBar.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void LevelWidgetAndButtonsNeverOverlap(float width, float height)
    {
        _h.Engine.SetScreenSize(width, height);
        // The session gives the widget a level text and a half-filled bar while its place is
        // measured.
        ClientContext.Instance.Session = new FixedPlayerSession(false, 3100);
        Bar.ToggleLevelItemTopBarVisibility(true);
        Bar.ToggleBackButtonVisibility(true);
        // All of these are forced on together, the fullest right side this test allows for,
        // whatever a single view would declare.
        string[] right = [TopBarItem.INFORMATION_BUTTON, TopBarItem.LEADERBOARDS_BUTTON, TopBarItem.REFRESH_BUTTON, TopBarItem.SETTINGS_BUTTON];
        foreach (var path in right)
        {
            Bar.GetButton(path)!.Node.SetActive(true);
        }

        _h.Settle();

        var rects = right.Append(TopBarItem.BACK_BUTTON).Append(TopBarItem.LEVEL_ITEM)
            .Select(path => (path, rect: Bar.Node.Find(path)!.RectTransform.GetWorldRect()))
            .ToList();
        // Compares each pair once: the ordinal test drops an element paired with itself and the
        // mirrored pair. The result holds readable pairs, so a failure names the elements that
        // collide.
        var overlapping = rects.SelectMany(a => rects.Where(b => string.CompareOrdinal(a.path, b.path) < 0 && a.rect.Intersects(b.rect)).Select(b => a.path + " / " + b.path));
        Assert.Empty(overlapping);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void WordmarkStaysClearOfTheMainMenusButtons(float width, float height)
    {
        _h.Engine.SetScreenSize(width, height);
        string[] right = [TopBarItem.LEADERBOARDS_BUTTON, TopBarItem.REFRESH_BUTTON, TopBarItem.SETTINGS_BUTTON];
        foreach (var path in right)
        {
            Bar.GetButton(path)!.Node.SetActive(true);
        }

        _h.Settle();

        var wordmark = Bar.Node.Find(TopBarItem.LOGO_HEADER + "/Wordmark")!;
        var area = wordmark.RectTransform.GetWorldRect();
        // World width over local width turns the text's preferred size, measured in local units,
        // into world units.
        var scale = area.Width / wordmark.RectTransform.Rect.Width;
        var text = wordmark.GetComponent<Text>()!;
        // The infinite limit prevents wrapping and gives the width of the text on one line.
        var textWidth = text.GetPreferredSize(float.PositiveInfinity).X * scale;
        // The free space is split by the horizontal alignment as a fraction. With an area at 100
        // that is 400 wide, text of 200 and a fraction of 0.5, the text starts at 200 and ends at
        // 400.
        var textRight = area.X + ((area.Width - textWidth) * text.Alignment.Horizontal()) + textWidth;
        Assert.All(right, path => Assert.True(
            textRight < Bar.Node.Find(path)!.RectTransform.GetWorldRect().X,
            $"the wordmark ends at {textRight}, {path} starts at {Bar.Node.Find(path)!.RectTransform.GetWorldRect().X}"));
    }

    [Theory]
    [InlineData(TopBarItem.BACK_BUTTON, false)]
    [InlineData(TopBarItem.PROFILE_BUTTON, false)]
    [InlineData(null, true)]
    public void TheWordmarkIsCentredOnlyWhenNoButtonHoldsTheLeftPlace(string? leftButton, bool centred)
    {
        // Both toggles are always set, so a null leftButton hides both and leaves the left place
        // empty.
        Bar.ToggleBackButtonVisibility(leftButton == TopBarItem.BACK_BUTTON);
        Bar.ToggleProfileButtonVisibility(leftButton == TopBarItem.PROFILE_BUTTON);
        _h.Settle();

        var wordmark = Bar.Node.Find(TopBarItem.LOGO_HEADER + "/" + TopBarItem.WORDMARK)!;
        var text = wordmark.GetComponent<Text>()!;
        var area = wordmark.RectTransform.GetWorldRect();
        var bar = Bar.Node.RectTransform.GetWorldRect();
        var textWidth = text.GetPreferredSize(float.PositiveInfinity).X * (area.Width / wordmark.RectTransform.Rect.Width);
        // The text's real left edge is used, not its area, because the area can be wider than the
        // words.
        var textLeft = area.X + ((area.Width - textWidth) * text.Alignment.Horizontal());
        var middle = textLeft + (textWidth / 2);
        // The middle of the text may be up to one unit off the middle of the bar to count as
        // centred. The back and profile cases must miss that, since the text gives way to the
        // button.
        Assert.Equal(centred, MathF.Abs(middle - (bar.X + (bar.Width / 2))) < 1);
        if (leftButton != null)
        {
            Assert.True(textLeft > Bar.Node.Find(leftButton)!.RectTransform.GetWorldRect().Right, "the wordmark starts after the left button");
        }
    }

    /// <summary>
    /// Switches the button on first, so a test can press one that the current view does not
    /// declare, then settles so that a view switch has finished before the asserts.
    /// </summary>
    private void Press(string path)
    {
        var button = Bar.GetButton(path)!;
        button.Node.SetActive(true);
        button.Click();
        _h.Settle();
    }
}
