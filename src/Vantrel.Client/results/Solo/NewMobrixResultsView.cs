using Vantrel.Client.Games;
using Vantrel.Client.Quiz;
using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Graphics;

namespace Vantrel.Client.Results;

/// <summary>"NewMobrixResultsView": the two result sentences of a solo game against 50; opening it marks the result seen.</summary>
public sealed partial class NewMobrixResultsView : ScreenView
{
    private static readonly TopBarDeclaration _TOP_BAR = new(TopBarItem.LOGO_HEADER, TopBarButtons.Back | TopBarButtons.Information);

    private Text? _resultsText1;
    private Text? _resultsText2;
    private bool _subscribed;

    /// <summary>The logo header with the back and information buttons.</summary>
    public override TopBarDeclaration TopBar => _TOP_BAR;

    /// <summary>The first sentence shown.</summary>
    public string resultsText1 => _resultsText1?.Content ?? string.Empty;

    /// <summary>The second sentence shown.</summary>
    public string resultsText2 => _resultsText2?.Content ?? string.Empty;

    /// <summary>
    /// Back from the information screen the sentences are shown at once. Otherwise the game's state is asked for first:
    /// the counters after the last answer are one question ahead of the server's for a finished game, so the sentences
    /// always come from the server's numbers; then the result is marked seen.
    /// </summary>
    public override void PrepareForShow()
    {
        base.PrepareForShow();
        _Subscribe();
        if (_LastViewName() == ViewNames.NEW_MOBRIX_INFORMATION_VIEW)
        {
            _ShowSentences();
            _HandlePrepareForShowCompleted();
            return;
        }

        ViewsManager.Instance.LockWithLoader();
        QuizManager.Instance.GetMobrixSoloGameState();
    }

    /// <summary>Back to the main menu, keeping the back history.</summary>
    public override void GoBack() => ViewsManager.Instance.ShowView(ViewNames.MAIN_MENU_VIEW, false);

    /// <summary>Close: back to the main menu.</summary>
    public void HandleCloseButtonClicked() => GoBack();

    /// <summary>Stops listening, then hides.</summary>
    public override void Hide()
    {
        _Unsubscribe();
        base.Hide();
    }

    /// <inheritdoc/>
    protected override void _Init()
    {
        base._Init();
        _resultsText1 = Node.Find(CONTENT_PANEL + "/" + RESULTS_TEXT_PANEL + "/" + RESULTS_TEXT_1)?.GetComponent<Text>();
        _resultsText2 = Node.Find(CONTENT_PANEL + "/" + RESULTS_TEXT_PANEL + "/" + RESULTS_TEXT_2)?.GetComponent<Text>();
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _Unsubscribe();

    private void _ShowSentences()
    {
        var (first, second) = NewMobrixResultSentences.ForCurrentGame();
        _resultsText1?.Content = first.TrimEnd('\n');
        _resultsText2?.Content = second;
    }

    private void _HandleMobrixGameStateReceived()
    {
        _ShowSentences();
        ViewsManager.Instance.LockWithLoader();
        RoomsManager.Instance.SetResultsSeen();
    }

    private void _HandleSetResultsSeenCompleted()
    {
        ViewsManager.Instance.LockSilently();
        _HandlePrepareForShowCompleted();
    }

    private void _Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        QuizManager.Instance.OnMobrixGameStateReceived += _HandleMobrixGameStateReceived;
        RoomsManager.Instance.OnSetResultsSeenCompleted += _HandleSetResultsSeenCompleted;
    }

    private void _Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        if (QuizManager.Exists)
        {
            QuizManager.Instance.OnMobrixGameStateReceived -= _HandleMobrixGameStateReceived;
        }

        if (RoomsManager.Exists)
        {
            RoomsManager.Instance.OnSetResultsSeenCompleted -= _HandleSetResultsSeenCompleted;
        }
    }
}
