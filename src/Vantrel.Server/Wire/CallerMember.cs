using System.Reflection;
using Vantrel.Protocol;
using Vantrel.Server.Accounts;

namespace Vantrel.Server.Wire;

/// <summary>The member of a request record that names the caller: its <c>User</c>, or its <c>CurrentUser</c> where the record names two players.</summary>
internal static class CallerMember<T>
    where T : Request
{
    // Found once per record type.
    private static readonly PropertyInfo Property = Find();

    /// <summary>The caller the record names; a record without one is refused.</summary>
    public static SignInClaim ClaimOf(T body) => Property.GetValue(body) is User caller
        ? new SignInClaim(caller.ID, caller.Token)
        : throw new PlayerErrorException(PlayerErrors.MissingUser());

    private static PropertyInfo Find()
    {
        foreach (var name in new[] { "User", "CurrentUser" })
        {
            var property = typeof(T).GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
            if (property is not null && property.PropertyType == typeof(User))
            {
                return property;
            }
        }
        throw new InvalidOperationException($"{typeof(T).Name} has no User or CurrentUser member to authenticate.");
    }
}
