using Vantrel.Client.UI.Framework;
using Vantrel.Engine.Input;
using Vantrel.Engine.Widgets;

namespace Vantrel.Client.Quiz;

/// <summary>The keyboard of the question screens: Enter and space press continue, every other typed character goes to the screen.</summary>
public static class QuizKeys
{
    /// <summary>While <paramref name="view"/> is shown and takes input: Enter or space presses <paramref name="continueButton"/> where it is shown, any other character typed this frame goes to <paramref name="onCharacter"/>.</summary>
    public static void Read(View view, Button? continueButton, Action<char> onCharacter)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(onCharacter);
        if (!view.Node.ActiveInHierarchy || ViewsManager.Instance.IsInteractionLocked)
        {
            return;
        }

        var events = view.Engine.Events;
        foreach (var key in events.ShortcutKeysThisFrame)
        {
            if (key.Key == Key.Enter)
            {
                PressIfShown(continueButton);
            }
        }

        foreach (var c in events.ShortcutTextThisFrame)
        {
            if (c == ' ')
            {
                PressIfShown(continueButton);
            }
            else
            {
                onCharacter(c);
            }
        }
    }

    /// <summary>Clicks <paramref name="button"/> when it is shown.</summary>
    public static void PressIfShown(Button? button)
    {
        if (button != null && button.Node.ActiveInHierarchy)
        {
            button.Click();
        }
    }
}
