using System.Diagnostics;
using Vantrel.Client.UI.Framework;
using Vantrel.Quiz.Bench;

// A frame of the duel question screen while its countdown runs: the timer's text and circle refreshed from the real-time
// clock, the keyboard shortcuts looked at, and the layout arranged (update and layout, then the drawing apart). The
// question comes from a local listener once; the frames measured make no server call.
const int FRAMES = 600;
const int RUNS = 5;
using var scene = new QuestionScene();
var steps = new List<double>();
var renders = new List<double>();
for (var run = 0; run < RUNS + 1; run++)
{
    ViewsManager.Instance.ShowView(ViewNames.VERSUS_1_QUIZ_VIEW, true);
    var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
    var timer = ViewsManager.Instance.topBarItem!.quizTimerItem!;
    while (!(scene.View.Node.ActiveSelf && timer.isRunning && !ViewsManager.Instance.IsInteractionLocked && scene.View.questionItem!.canvasGroup!.Interactable))
    {
        if (DateTime.UtcNow > deadline)
        {
            Console.Error.WriteLine("The question screen did not show its question.");
            return 1;
        }

        Thread.Sleep(1);
        scene.Engine.Step(1.0 / 60);
    }

    for (var frame = 0; frame < FRAMES; frame++)
    {
        var t = Stopwatch.GetTimestamp();
        scene.Engine.Step(1.0 / 60);
        var stepped = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        t = Stopwatch.GetTimestamp();
        scene.Engine.Render();
        var rendered = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        // The first run warms the code up.
        if (run > 0)
        {
            steps.Add(stepped);
            renders.Add(rendered);
        }
    }

    if (!timer.isRunning)
    {
        Console.Error.WriteLine("The countdown stopped while measuring.");
        return 1;
    }
}

steps.Sort();
renders.Sort();
Console.WriteLine($"question screen, countdown running, {steps.Count} frames over {RUNS} runs");
Console.WriteLine($"update and layout: median {steps[steps.Count / 2]:F3} ms, p95 {steps[steps.Count * 95 / 100]:F3} ms, p99 {steps[steps.Count * 99 / 100]:F3} ms, worst {steps[^1]:F3} ms");
Console.WriteLine($"draw list (headless): median {renders[renders.Count / 2]:F3} ms, p95 {renders[renders.Count * 95 / 100]:F3} ms");
return 0;
