using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"MobrixInformationView": how the older game against the hundred works; its back returns to that game's results.</summary>
public sealed class MobrixInformationView() : SoloInformationView(SCROLL_CONTAINER, ViewNames.MOBRIX_RESULTS_VIEW)
{
    /// <summary>"ScrollContainer": the scrolling explanation.</summary>
    public const string SCROLL_CONTAINER = "ScrollContainer";

    /// <summary>Builds the screen: title and the scrolling explanation.</summary>
    public static Node BuildLayout() => _BuildInformation<MobrixInformationView>(ViewNames.MOBRIX_INFORMATION_VIEW, SoloTexts.LEGACY_INFORMATION_TITLE, SoloTexts.LEGACY_INFORMATION_TEXT);
}
