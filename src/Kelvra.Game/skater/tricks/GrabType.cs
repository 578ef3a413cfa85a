namespace Kelvra.Game;

/// <summary>The six grabs, named for a rider whose <c>playerDir</c> is +1; in the other stance each pair swaps names.</summary>
public enum GrabType { None = 0, Nose = 1, Melon = 2, Stalefish = 3, Tail = 4, Indy = 5, Mute = 6 }

/// <summary>How far a grab has come.</summary>
public static class GrabMode
{
    public const float None = 0;

    /// <summary>The grab pad is open and waits for a touch.</summary>
    public const float Armed = 0.5f;

    public const float Grabbing = 1;
}

public static class GrabTypes
{
    extension(GrabType grab)
    {
        public bool UsesRightHand => grab is GrabType.Nose or GrabType.Melon or GrabType.Mute;
        public bool UsesLeftHand => grab is GrabType.Stalefish or GrabType.Tail or GrabType.Indy;
    }
}
