using Vantrel.Engine.Scene;

namespace Vantrel.Client.UI.Framework;

/// <summary>A widget that looks up its parts below its node once, the first time it is used, so it can be filled before it wakes in a running scene.</summary>
public abstract class PartsComponent : Component
{
    private bool _partsFound;

    /// <summary>Finds the parts on the first call; later calls do nothing.</summary>
    protected void _FindPartsOnce()
    {
        if (_partsFound)
        {
            return;
        }

        _partsFound = true;
        _FindParts();
    }

    /// <summary>Looks up the parts below the node and keeps them.</summary>
    protected abstract void _FindParts();
}
