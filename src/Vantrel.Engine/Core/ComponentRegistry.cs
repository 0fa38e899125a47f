/*
 * Queues enabled components for their first Start and keeps an ordered list of those whose type
 * overrides Update. Register and Unregister feed both from outside, while a frame calls RunStarts
 * and then RunUpdates, so a component started in a frame can also update in it. Both go through
 * Run, which hands exceptions to the report callback so the remaining components still run.
 */
using Vantrel.Engine.Scene;

namespace Vantrel.Engine.Core;

/// <summary>The enabled components waiting for Start and those that override Update.</summary>
internal sealed class ComponentRegistry(Action<Exception> report)
{
    private static readonly Dictionary<Type, bool> _overridesUpdate = [];
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _starting = [];
    private readonly List<Component?> _updating = [];
    /// <summary>
    /// Maps each component to its index in _updating, so removal needs no search; Compact must
    /// rewrite it whenever entries move.
    /// </summary>
    private readonly Dictionary<Component, int> _slots = [];
    private int _holes;

    public bool HasPendingStarts => _pendingStart.Count > 0;

    public void Register(Component c)
    {
        if (!c.Started)
        {
            _pendingStart.Add(c);
        }

        if (OverridesUpdate(c.GetType()) && !_slots.ContainsKey(c))
        {
            _slots[c] = _updating.Count;
            _updating.Add(c);
        }
    }

    public void Unregister(Component c)
    {
        if (_slots.Remove(c, out var slot))
        {
            // Blanking the slot instead of removing it keeps other indices valid, even when a
            // component unregisters in the middle of RunUpdates.
            _updating[slot] = null;
            _holes++;
        }
    }

    public void RunStarts()
    {
        // Components enabled while Start runs are started on the next frame.
        _starting.AddRange(_pendingStart);
        // Emptied before the loop, so a Register call made from a Start never changes the list
        // being enumerated.
        _pendingStart.Clear();
        foreach (var c in _starting)
        {
            // One disabled before its first frame is queued again when it is enabled.
            if (!c.Started && c.IsActiveAndEnabled)
            {
                Run(c, start: true);
            }
        }

        _starting.Clear();
    }

    public void RunUpdates()
    {
        // Fixed up front: components appended during this pass wait for the next one.
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _updating[i];
            if (c != null && c.Started)
            {
                Run(c, start: false);
            }
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Run(Component c, bool start)
    {
        try
        {
            if (start)
            {
                c.RunStart();
            }
            else
            {
                c.RunUpdate();
            }
        }
        catch (Exception e)
        {
            report(e);
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _updating.Count; read++)
        {
            var c = _updating[read];
            if (c != null)
            {
                // With [A, null, B], B moves from 2 to 1 and the last entry is cut.
                _updating[write] = c;
                _slots[c] = write;
                write++;
            }
        }

        _updating.RemoveRange(write, _updating.Count - write);
        _holes = 0;
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (_overridesUpdate)
        {
            if (!_overridesUpdate.TryGetValue(type, out var result))
            {
                var method = type.GetMethod("Update", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
                // Without an override, the lookup yields the method declared on Component itself.
                result = method != null && method.DeclaringType != typeof(Component);
                _overridesUpdate[type] = result;
            }

            return result;
        }
    }
}
