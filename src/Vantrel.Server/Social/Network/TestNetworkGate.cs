using Microsoft.AspNetCore.Hosting.Server;
using Vantrel.Server.Hosting;
using Vantrel.Server.Media;

namespace Vantrel.Server.Social.Network;

/// <summary>Decides whether the test social network is offered. Anyone may sign in as any of its profiles, so by default
/// it is offered only by a server nobody else can reach (listening on loopback alone); the option <c>TestSocialNetwork</c> decides otherwise.</summary>
public sealed class TestNetworkGate(ServerOptions options, IServer server)
{
    /// <summary>Whether the network's paths answer and social sign-ins are verified with it.</summary>
    public bool IsOpen => options.TestSocialNetwork ?? ListeningAddresses.LoopbackBase(server) is not null;
}
