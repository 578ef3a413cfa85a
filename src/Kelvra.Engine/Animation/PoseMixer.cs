namespace Kelvra.Engine.Animation;

/// <summary>Gathers the weighted samples of one layer.</summary>
internal sealed class PoseMixer(int channels)
{
    private readonly Vector3[] sums = new Vector3[channels];
    private readonly float[] weights = new float[channels];

    public void Add(int channel, Vector3 value, float weight)
    {
        sums[channel] += value * weight;
        weights[channel] += weight;
    }

    /// <summary>Lays what was gathered over a pose, and is empty again.</summary>
    public void PourInto(Vector3[] pose, bool additive)
    {
        for (int channel = 0; channel < pose.Length; channel++)
            pose[channel] = pose[channel] * (additive ? 1 : 1 - weights[channel]) + sums[channel];
        Array.Clear(sums);
        Array.Clear(weights);
    }
}
