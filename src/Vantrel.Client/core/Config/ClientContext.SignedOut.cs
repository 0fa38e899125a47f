using Vantrel.Engine.Scene;
using Vantrel.Protocol;

namespace Vantrel.Client.Core;

public sealed partial class ClientContext
{
    // What the framework sees before the feature managers start: nobody signed in, no room, no check.
    private sealed class SignedOut : IPlayerSession, IRoomSelection, IVersionCheck
    {
        public static readonly SignedOut Instance = new();

        public bool IsUserSignedIn => false;

        public int? CurrentUserTotalXp => null;

        public RoomType? SelectedRoomType => null;

        public void ShowPlayerPicture(Node holder)
        {
        }

        public void CheckVersion()
        {
        }
    }
}
