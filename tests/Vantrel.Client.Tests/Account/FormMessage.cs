using System.Reflection;
using Vantrel.Client.Account;

namespace Vantrel.Client.Tests.Account;

/// <summary>Reads a form message by its member name, so a test table can name the message a check must give.</summary>
internal static class FormMessage
{
    /// <summary>The text of the <see cref="ErrorMessages"/> text or filled-in text named <paramref name="name"/>; an empty name gives "" and null gives null, as a check that passed.</summary>
    public static string? Named(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return name;
        }

        if (typeof(ErrorMessages).GetProperty(name, BindingFlags.Public | BindingFlags.Static) is { } text)
        {
            return (string)text.GetValue(null)!;
        }

        var filled = typeof(ErrorMessages).GetMethod(name, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)
            ?? throw new ArgumentException("No form message " + name, nameof(name));
        return (string)filled.Invoke(null, null)!;
    }
}
