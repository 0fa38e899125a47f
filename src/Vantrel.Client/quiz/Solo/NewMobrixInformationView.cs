using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"NewMobrixInformationView": how the solo game against 50 works; its back returns to the solo results.</summary>
public sealed class NewMobrixInformationView() : SoloInformationView(SCROLL_RECT, ViewNames.NEW_MOBRIX_RESULTS_VIEW)
{
    /// <summary>"ScrollRect": the scrolling explanation.</summary>
    public const string SCROLL_RECT = "ScrollRect";

    /// <summary>Builds the screen: title and the scrolling explanation.</summary>
    public static Node BuildLayout() => _BuildInformation<NewMobrixInformationView>(ViewNames.NEW_MOBRIX_INFORMATION_VIEW, SoloTexts.INFORMATION_TITLE, SoloTexts.INFORMATION_TEXT);
}
