using Kelvra.Engine.Ui;

namespace Kelvra.Game;

// The numbers and the history of names on the screen.
public sealed partial class Score
{
    private const float NameSeconds = 3;

    private static readonly string MultiplierText = $"<size=130f>  x{ChainMultiplier}</size>";

    public required Text totalTxt { get; init; }
    public required Text scoreTxt { get; init; }
    public required Text nameTxt { get; init; }
    public required Node trickNameObj { get; init; }

    /// <summary>The last three names, newest first.</summary>
    public string name1 = "", name2 = "", name3 = "";

    /// <summary>Seconds that the names have left on the screen after a landing.</summary>
    public float nameTimer;

    public string multi => multiplyer > 1 ? MultiplierText : "";
    public string scoreString => scoreTxt.Value;

    private void ShowScore()
    {
        if (score > 1) scoreTxt.Write($"{(int)score}{multi}");
    }

    private void ShowTotal()
    {
        if (scoreTotal > 1) totalTxt.Write($"{(int)scoreTotal}");
        else totalTxt.Value = "";
    }

    private void UpdateHistory()
    {
        if (ready && nameTimer <= 0)
        {
            ClearNames();
            return;
        }

        if (!ready) nameTimer = NameSeconds;
        nameTimer -= Dt;

        // A flip is not named until it has been landed, and a grab as soon as it is held.
        bool nameIsFinal = player.onGround > 0 || splineParent.Grinding || microController.Grabbing;
        if (trickName == name1 || !nameIsFinal) return;

        (name1, name2, name3) = (trickName, name1, name2);
        nameTxt.Write($"{name3}\n  {name2}\n    {name1}");
    }

    private void ClearNames() => nameTxt.Value = name1 = name2 = name3 = trickName = "";
}
