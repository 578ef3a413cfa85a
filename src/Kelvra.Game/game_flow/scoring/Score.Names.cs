using System.Text;

namespace Kelvra.Game;

// What the skater is doing, by name. Each kind of trick has its say in turn, and the last to speak wins.
public sealed partial class Score
{
    /// <summary>A truck grind that is tipped and turned by less than this many degrees is a 50-50.</summary>
    private const float LevelWithin = 10;

    private const int LongestName = 64;

    // A name is put together anew in every frame, so it is kept as letters and never made into a string in play.
    private readonly StringBuilder draft = new(LongestName);

    public string trickName => draft.ToString();

    private bool BoardOffItsWheels => Between(microTricks.BoardRoll, 45, 315);

    /// <summary>Above 0 with the rider's front end down, below 0 with it up.</summary>
    private float NoseDown => microTricks.manual2 * microTricks.playerDir * microTricks.microTricksDir;

    private void NameTrick()
    {
        FlipTrickName();
        GrindSlideName();
        ManualPrimoCasper();
        Grab();
        Powerslide();
    }

    private void Name(string prefix, string name = "") => draft.Clear().Append(prefix).Append(name);

    private void GrindSlideName()
    {
        // While the stick turns the board it passes through grinds that nobody meant.
        bool settled = splineParent.grind < 0.3f || joystick.press < 0;
        if (splineParent.grind <= 0.1f || !settled) return;

        ClearCounts();
        float facing = splineParent.lastSide == microTricks.playerDir ? splineParent.direction : -splineParent.direction;
        Name(facing > 0 ? Frontside : Backside, splineParent.BoardSlide ? BoardSlideName() : TruckGrindName());
    }

    private string TruckGrindName()
    {
        bool onTail = splineParent.grindType == (microTricks.playerDir > 0 ? GrindType.Rear : GrindType.Front);
        bool nearSide = splineParent.leanSide == splineParent.lastSide;
        if (splineParent.AcrossRail)
            return onTail ? (nearSide ? "Tail Slide" : "Blunt Slide") : (nearSide ? "Nose Slide" : "NoseBlunt Slide");

        bool straight = Abs(splineParent.angle) is < LevelWithin or > 180 - LevelWithin;
        if (straight && Abs(microTricks.manual2) < LevelWithin) return "50-50 Grind";

        return (onTail, NoseDown) switch
        {
            (true, < 0) => "5-0 Grind",
            (true, _) => nearSide ? "Smith Grind" : "Feeble Grind",
            (false, > 0) => nearSide ? "Crooked Grind" : "Nose Grind",
            (false, _) => nearSide ? "Willy Grind" : "Losi Grind",
        };
    }

    private string BoardSlideName()
    {
        bool noseWentOver = (splineParent.lastSide != Sign(splineParent.angle)) == (microTricks.playerDir > 0);
        if (Between(microTricks.BoardRoll, 90, 270)) return noseWentOver ? "Dark Slide" : "Dark Lip Slide";
        return noseWentOver ? "Board Slide" : "Lip Slide";
    }

    private void ManualPrimoCasper()
    {
        bool held = microController.pressTimer > 0.5f || BoardOffItsWheels;
        if (player.onGround <= 0.3f || splineParent.grind > -0.2f || !held) return;

        if (!microTricks.RollWithin(10)) Name(microTricks.RollWithin(135) ? "Primo" : "Casper");
        else if (Abs(microTricks.manual2) > 1) Name(NoseDown > 0 ? "Nose Manual" : "Manual");
    }

    private void Grab()
    {
        if (!microController.Grabbing) return;

        (string goofy, string regular) = microController.grabType switch
        {
            GrabType.Nose => ("Nose Grab", "Tail Grab"),
            GrabType.Melon => ("Melon Grab", "StaleFish Grab"),
            GrabType.Stalefish => ("StaleFish Grab", "Melon Grab"),
            GrabType.Tail => ("Tail Grab", "Nose Grab"),
            GrabType.Indy => ("Indy Grab", "Mute Grab"),
            _ => ("Mute Grab", "Indy Grab"),
        };
        Name(microTricks.playerDir > 0 ? goofy : regular);
    }

    private void Powerslide()
    {
        if (player.onGround > 0 && !splineParent.Grinding && microTricks.shifty != 0 && microController.pressTimer > 0.3f)
            Name(Sign(microTricks.shifty) == microTricks.playerDir ? Backside : Frontside, "Powerslide");
    }
}
