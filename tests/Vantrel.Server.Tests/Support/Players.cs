using System.Security.Cryptography;
using Vantrel.Protocol;

namespace Vantrel.Server.Tests.Support;

/// <summary>Creates and signs in fresh players with unique names, so no test depends on another's data.</summary>
public static class Players
{
    /// <summary>The password every test player registers with.</summary>
    public const string Password = "geheim123";

    /// <summary>A unique user name of 12 characters.</summary>
    public static string NewName() => "speler" + RandomNumberGenerator.GetHexString(6, lowercase: true);

    /// <summary>Registers a new player and returns the name and e-mail address it used.</summary>
    public static async Task<(string Username, string Email)> RegisterAsync(WireClient client)
    {
        var name = NewName();
        var email = name + "@example.nl";
        var call = await client.PostAsync<RegisterResponse>(Endpoints.Register,
            new RegisterRequest { User = new User { Username = name, Email = email, Password = Password } });
        Assert.Equal(200, call.Status);
        return (name, email);
    }

    /// <summary>Registers a new player and signs it in with terms accepted; returns the server's record of the player (with its token).</summary>
    public static async Task<User> SignUpAsync(WireClient client)
    {
        var (_, email) = await RegisterAsync(client);
        return await SignInAsync(client, email, Password);
    }

    /// <summary>Signs in by e-mail and password with terms accepted and returns the server's record.</summary>
    public static async Task<User> SignInAsync(WireClient client, string email, string password)
    {
        var call = await client.PostAsync<LoginResponse>(Endpoints.Login,
            new LoginRequest { User = new User { Email = email, Password = password, HasAcceptedGdpr = true } });
        return call.Value.User!;
    }

    /// <summary>The record a signed-in client sends as its <c>User</c>: ID, token and session value.</summary>
    public static User Caller(User signedIn) => new() { ID = signedIn.ID, Token = signedIn.Token, SessionToken = signedIn.SessionToken };
}
