using Vantrel.Client.Core;
using Vantrel.Engine.Scene;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.UI.Framework;

/// <summary>Opens the lottery's sign-up page: reports "LotteryButton" and opens the link in the browser.</summary>
public sealed class LotteryButton : Component
{
    /// <summary>Reports the click and opens <see cref="PublicVariables.LOTTERY_URL"/>.</summary>
    public void HandleLotteryButtonClicked()
    {
        AnalyticsManager.Instance.SendClickData("LotteryButton");
        LinkOpener.Open(Engine, PublicVariables.LOTTERY_URL);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        var button = Node.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick += HandleLotteryButtonClicked;
        }
    }
}
