using System.Text;

namespace Vantrel.Engine.Scene;

public sealed partial class Node
{
    /// <summary>Resolves a relative path of child names separated by '/', inactive children included; null when a step is missing.</summary>
    public Node? Find(string path)
    {
        var node = this;
        var start = 0;
        while (start <= path.Length && node != null)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
            {
                end = path.Length;
            }

            if (end > start)
            {
                node = node.FindChild(path.AsSpan(start, end - start));
            }

            start = end + 1;
        }

        return node;
    }

    /// <summary>The first direct child with the given name, or null.</summary>
    public Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child._name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The path from the topmost ancestor below the scene root, for messages and automation.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            for (var n = this; n != null && (n.Parent != null || n.Engine == null); n = n.Parent)
            {
                parts.Add(n._name);
            }

            parts.Reverse();
            var sb = new StringBuilder();
            foreach (var p in parts)
            {
                if (sb.Length > 0)
                {
                    sb.Append('/');
                }

                sb.Append(p);
            }

            return sb.ToString();
        }
    }

    /// <summary>True when this node is the other one or lies below it.</summary>
    public bool IsDescendantOf(Node other)
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (n == other)
            {
                return true;
            }
        }

        return false;
    }
}
