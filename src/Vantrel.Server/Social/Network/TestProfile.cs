namespace Vantrel.Server.Social.Network;

/// <summary>A profile of the test social network.</summary>
/// <param name="Id">The profile's id, a digit string as on the real network.</param>
/// <param name="FirstName">First name.</param>
/// <param name="LastName">Last name, with its prefix ("van der Berg").</param>
/// <param name="Email">The profile's e-mail address, given out with the "email" permission.</param>
/// <param name="Colour">Background colour of the profile picture, as 0xRRGGBB.</param>
public sealed record TestProfile(string Id, string FirstName, string LastName, string Email, uint Colour)
{
    /// <summary>First and last name with one space.</summary>
    public string Name => FirstName + " " + LastName;
}
