namespace LostEmperor.Desktop.Startup;

/// <summary>How the desktop answers the game's rewarded-advert requests.</summary>
public enum AdvertMode
{
    /// <summary>An advert overlay with a countdown; watching it to the end grants, closing it early does not.</summary>
    Simulate,

    /// <summary>Every request is granted at the next frame, as if the advert had been watched.</summary>
    Grant,

    /// <summary>No advert is ever available.</summary>
    Refuse,

    /// <summary>Requests wait for a replay or a monkey to answer them (never given on the command line).</summary>
    Scripted,
}
