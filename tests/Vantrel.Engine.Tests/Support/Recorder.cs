/*
 * Turns lifecycle callbacks into entries such as "R.Awake", so a test can check their order by
 * comparing lists.
 */
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Tests.Support;

/// <summary>A component that writes each lifecycle call into a shared log.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Assign the test's list before attaching: on an active node, Awake can write at once.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public string Tag { get; set; } = "R";

    protected override void Awake() => Log.Add($"{Tag}.Awake");

    protected override void OnEnable() => Log.Add($"{Tag}.OnEnable");

    protected override void Start() => Log.Add($"{Tag}.Start");

    protected override void Update() => Log.Add($"{Tag}.Update");

    protected override void OnDisable() => Log.Add($"{Tag}.OnDisable");

    protected override void OnDestroy() => Log.Add($"{Tag}.OnDestroy");
}
