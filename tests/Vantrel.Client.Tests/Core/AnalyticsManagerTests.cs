/*
 * Checks how the analytics manager gets its client id, which data goes with screen views and
 * clicks, and that it stays silent until initialised. The framework harness starts the client and
 * records hits, so most tests act through it and read the last hit. The final test builds a bare
 * engine with its own tracker instead, because it needs a manager that has not been initialised
 * yet.
 */
using System.Text.RegularExpressions;
using Vantrel.Client.Core;
using Vantrel.Client.Tests.Framework;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Core;

public partial class AnalyticsManagerTests
{
    private readonly FrameworkHarness _h = new(ViewNames.MAIN_MENU_VIEW, ViewNames.SETTINGS_VIEW);

    [Fact]
    public void FirstStartCreatesALowerCaseGuidAndLaterStartsKeepIt()
    {
        // The harness has already caused an id to be stored, so the Init below plays the part of a
        // later start and must keep it.
        var id = _h.Engine.Services.Settings.GetString(AnalyticsManager._CLIENT_ID_SAVE_ID);

        AnalyticsManager.Instance.Init();

        Assert.Matches(GuidPattern(), id);
        Assert.Equal(id, AnalyticsManager.Instance.clientId);
        Assert.Equal(id, _h.Engine.Services.Settings.GetString(AnalyticsManager._CLIENT_ID_SAVE_ID));
    }

    [Fact]
    public void AnEmptyStoredIdIsReplaced()
    {
        _h.Engine.Services.Settings.SetString(AnalyticsManager._CLIENT_ID_SAVE_ID, string.Empty);

        AnalyticsManager.Instance.Init();

        Assert.Matches(GuidPattern(), AnalyticsManager.Instance.clientId);
    }

    [Fact]
    public void ScreenViewsCarryTheFourDimensions()
    {
        var platform = (FixedPlatformInfo)_h.Engine.Services.Platform;
        // Set after the harness has started, so the hit is right only if these values are read
        // later than start-up.
        platform.DeviceModel = "Pixel 8";
        platform.OperatingSystem = "Android 15";
        platform.ApplicationVersion = "2.1";

        _h.Show(ViewNames.SETTINGS_VIEW);

        var hit = _h.Analytics.Hits.Last();
        Assert.Equal((AnalyticsHitType.ScreenView, "SettingsView"), (hit.Type, hit.ScreenName));
        Assert.Equal(
            new Dictionary<int, string> { [1] = AnalyticsManager.Instance.clientId, [2] = "2.1", [3] = "Pixel 8", [4] = "Android 15" },
            hit.CustomDimensions);
    }

    [Fact]
    public void ClicksAreEventsLabelledWithTheCurrentViewAndTheClickName()
    {
        _h.Show(ViewNames.SETTINGS_VIEW);

        AnalyticsManager.Instance.SendClickData("ProfileButton");

        var hit = _h.Analytics.Hits.Last();
        // The hit's own dictionary goes into the expected value because records compare such a
        // member by reference; its content is checked separately below.
        Assert.Equal(new AnalyticsHit(AnalyticsHitType.Event, null, "UI", "ButtonClick", "SettingsView.ProfileButton", 1, hit.CustomDimensions), hit);
        Assert.Equal(new Dictionary<int, string> { [1] = AnalyticsManager.Instance.clientId }, hit.CustomDimensions);
    }

    [Fact]
    public void NothingIsSentBeforeInit()
    {
        var fresh = new Vantrel.Engine.Core.GameEngine();
        var tracker = new Vantrel.Engine.Scene.Node("AnalyticsTracker");
        var recording = new RecordingAnalyticsService();
        tracker.AddComponent<AnalyticsTracker>(t => t.service = recording);
        tracker.SetParent(fresh.Scene);

        // Dropped and not queued: of the two identical calls only the one after Init may be
        // recorded.
        AnalyticsManager.Instance.LogScreen("MainMenuView");
        AnalyticsManager.Instance.Init();
        AnalyticsManager.Instance.LogScreen("MainMenuView");

        Assert.Single(recording.Hits);
    }

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex GuidPattern();
}
