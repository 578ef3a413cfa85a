using System.Text;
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

    /// <summary>Seconds that the names have left on the screen after a landing.</summary>
    public float nameTimer;

    private StringBuilder newest = new(LongestName), older = new(LongestName), oldest = new(LongestName);

    public string name1 => newest.ToString();
    public string name2 => older.ToString();
    public string name3 => oldest.ToString();
    public string multi => multiplyer > 1 ? MultiplierText : "";
    public string scoreString => scoreTxt.Value;

    private void ShowScore()
    {
        if (score > 1) scoreTxt.Write($"{(int)score}{multi}");
    }

    private void ShowTotal()
    {
        if (scoreTotal > 1 && mode != Mode.onlyScore) totalTxt.Write($"{(int)scoreTotal}");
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
        if (draft.Equals(newest) || !nameIsFinal) return;

        (newest, older, oldest) = (oldest.Clear().Append(draft), newest, older);
        nameTxt.Write($"{oldest}\n  {older}\n    {newest}");
    }

    private void ClearNames()
    {
        draft.Length = newest.Length = older.Length = oldest.Length = 0;
        nameTxt.Value = "";
    }
}
