/*
 * Exercises the stack of message boxes: Show puts a box on top, while Confirm, Choose and Dismiss
 * close the current one and run its callback. Each dialog writes its title and outcome to a shared
 * log, so a test sees which callbacks ran, in what order, and that no others did. FocusedButton is
 * -1 while no button has the focus ring.
 */
using Vantrel.Engine.Raylib.Dialogs;
using Vantrel.Engine.Services;

namespace Vantrel.EndToEnd.Tests.Desktop;

public sealed class DialogStackTests
{
    private readonly List<string> _log = [];

    /// <summary>
    /// Button 0 logs ja, button 1 logs nee, and the last callback logs weg when the box is
    /// dismissed.
    /// </summary>
    private MessageBoxRequest Dialog(string title) => new(
        title,
        "Weet je het zeker?",
        [new MessageBoxButton("Ja", () => _log.Add($"{title}:ja")), new MessageBoxButton("Nee", () => _log.Add($"{title}:nee"))],
        () => _log.Add($"{title}:weg"));

    [Fact]
    public void EnterPressesTheFirstButtonAndClosesTheBox()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A"));

        stack.Confirm();

        Assert.Equal(["A:ja"], _log);
        Assert.Null(stack.Current);
    }

    [Fact]
    public void EscapeDismissesWithoutAButton()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A"));

        stack.Dismiss();

        Assert.Equal(["A:weg"], _log);
        Assert.Equal(0, stack.Count);
    }

    [Fact]
    public void TheNewestBoxIsOnTopAndTheOlderOneReturnsAfterIt()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A"));
        stack.Show(Dialog("B"));

        Assert.Equal("B", stack.Current!.Title);
        // Index 1 is Nee, so B closes with B:nee and A comes back with its own callbacks still
        // unrun.
        stack.Choose(1);
        Assert.Equal("A", stack.Current!.Title);
        stack.Choose(0);

        Assert.Equal(["B:nee", "A:ja"], _log);
    }

    [Fact]
    public void AButtonItDoesNotHaveIsIgnored()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A"));

        // Two buttons have indexes 0 and 1, so 2 is the first one out of range; the box must stay
        // open.
        stack.Choose(2);

        Assert.Empty(_log);
        Assert.Equal("A", stack.Current!.Title);
    }

    [Fact]
    public void AnActionCanOpenTheNextBox()
    {
        var stack = new DialogStack();
        // The callback shows B while Confirm is still running. A has to leave the stack before its
        // callback is called, or closing it afterwards could remove B instead.
        stack.Show(new MessageBoxRequest("A", "", [new MessageBoxButton("OK", () => stack.Show(Dialog("B")))], null));

        stack.Confirm();

        Assert.Equal("B", stack.Current!.Title);
        Assert.Equal(1, stack.Count);
    }

    [Fact]
    public void ABoxWithoutButtonsIsRefused()
    {
        var stack = new DialogStack();

        Assert.Throws<ArgumentException>(() => stack.Show(new MessageBoxRequest("A", "", [], null)));
    }

    [Fact]
    public void EnterPressesTheSaferButtonABoxNamesAsItsDefault()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A") with { DefaultButton = 1 });

        stack.Confirm();

        Assert.Equal(["A:nee"], _log);
    }

    [Fact]
    public void TabPutsTheRingOnTheDefaultButtonThenGoesRoundEitherWayAndEnterPressesTheRingedOne()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A") with { DefaultButton = 1 });
        Assert.Equal(-1, stack.FocusedButton);

        // With two buttons and default 1 the ring goes from none to 1, wraps forward to 0, then
        // back to 1 and back to 0. Confirm presses 0 because the ring outranks the default.
        stack.MoveFocus(backwards: false);
        Assert.Equal(1, stack.FocusedButton);
        stack.MoveFocus(backwards: false);
        Assert.Equal(0, stack.FocusedButton);
        stack.MoveFocus(backwards: true);
        stack.MoveFocus(backwards: true);
        Assert.Equal(0, stack.FocusedButton);

        stack.Confirm();
        Assert.Equal(["A:ja"], _log);
        Assert.Equal(-1, stack.FocusedButton);
    }

    [Fact]
    public void ANewBoxStartsWithoutARing()
    {
        var stack = new DialogStack();
        stack.Show(Dialog("A"));
        // The ring is set on A first, so the -1 below shows that Show cleared it.
        stack.MoveFocus(backwards: false);

        stack.Show(Dialog("B"));

        Assert.Equal(-1, stack.FocusedButton);
    }
}
