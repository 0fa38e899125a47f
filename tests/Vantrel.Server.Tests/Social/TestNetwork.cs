using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vantrel.Protocol;
using Vantrel.Server.Tests.Support;

namespace Vantrel.Server.Tests.Social;

/// <summary>Calls the test social network the way the desktop social SDK layer does, and the social sign-in of the game.</summary>
public static class TestNetwork
{
    private static readonly HttpClient Http = new();

    /// <summary>Signs <paramref name="profileId"/> in on the network with <paramref name="permissions"/> and returns the access token.</summary>
    public static async Task<string> SignInAsync(ServerFixture server, string profileId, params string[] permissions)
    {
        var body = JsonSerializer.Serialize(new { profile_id = profileId, permissions });
        var (status, reply) = await PostAsync(server, "social/login", body, null);
        Assert.True(status == 200, reply);
        return JsonDocument.Parse(reply).RootElement.GetProperty("access_token").GetString()!;
    }

    /// <summary>A GET of the network with the token as a bearer token; returns status and body text.</summary>
    public static async Task<(int Status, string Body)> GetAsync(ServerFixture server, string pathAndQuery, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, server.Host.BaseAddress + pathAndQuery);
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var reply = await Http.SendAsync(request);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>A GET of the network returning the body's bytes and content type.</summary>
    public static async Task<(int Status, string? ContentType, byte[] Body)> GetBytesAsync(ServerFixture server, string pathAndQuery, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, server.Host.BaseAddress + pathAndQuery);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await Http.SendAsync(request);
        return ((int)reply.StatusCode, reply.Content.Headers.ContentType?.MediaType, await reply.Content.ReadAsByteArrayAsync());
    }

    /// <summary>A POST of a JSON body to the network; returns status and body text.</summary>
    public static async Task<(int Status, string Body)> PostAsync(ServerFixture server, string path, string json, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, server.Host.BaseAddress + path)
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var reply = await Http.SendAsync(request);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>The game's social sign-in with an access token and the name the client builds.</summary>
    public static Task<WireCall<SocialLoginResponse>> FacebookLoginAsync(WireClient client, string? accessToken, string? username) =>
        client.PostAsync<SocialLoginResponse>(Endpoints.FacebookLogin, new FacebookLoginRequest { AccessToken = accessToken, Username = username });

    /// <summary>Signs the profile in on the network with both permissions, then in the game; returns the game's reply.</summary>
    public static async Task<SocialLoginResponse> PlayerAsync(ServerFixture server, WireClient client, string profileId, string username)
    {
        var token = await SignInAsync(server, profileId, "email", "user_friends");
        return (await FacebookLoginAsync(client, token, username)).Value;
    }
}
