using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Scene;

namespace Vantrel.Client.Quiz;

/// <summary>"MobrixIntroView": the start of the older game against the hundred, which loads the player's earlier moves first.</summary>
public sealed class MobrixIntroView() : SoloIntroView(
    (quiz, handler) => quiz.OnEarlierUserMovesReceived += handler,
    (quiz, handler) => quiz.OnEarlierUserMovesReceived -= handler,
    quiz => quiz.GetEarlierUserMoves())
{
    /// <inheritdoc/>
    protected override string _StartViewName => ViewNames.MOBRIX_QUIZ_VIEW;

    /// <summary>Builds the screen: title, the card with the explanation and the start button.</summary>
    public static Node BuildLayout() => _BuildIntro<MobrixIntroView>(ViewNames.MOBRIX_INTRO_VIEW, SoloTexts.LEGACY_INTRO_TITLE, SoloTexts.LEGACY_INTRO_TEXT, null);
}
