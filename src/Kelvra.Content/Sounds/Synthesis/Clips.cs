using Kelvra.Engine.Audio;

namespace Kelvra.Content.Sounds;

/// <summary>
/// Makes clips of recipes. A clip's name seeds its chance, so takes of one recipe differ and each is always the same.
/// </summary>
internal static class Clips
{
    private const float LoopOverlap = 0.2f;
    private const float LowestHeard = 28;

    /// <summary>No clip goes beyond this, so that it keeps its shape in any sample format.</summary>
    private const float FullScale = 1;

    /// <summary>
    /// A loop is heard by its loudness; a click or grain in it that peaks higher than this many times that is rounded off, so
    /// that it cannot add up with a hit that comes at the same moment and reach the mix's limiter.
    /// </summary>
    private const float LoopCrest = 3.5f;

    /// <summary>A sound that plays once, from silence to silence.</summary>
    public static Effect Hit(string name, float seconds, float peak, Func<Wave, Wave> recipe, float? fadeOut = null) =>
        new(new SampledClip(name, seconds, () => recipe(Blank(name, seconds))
            .HighPass(LowestHeard).Fade(0.0006f, fadeOut ?? 0.25f * seconds).Peak(peak).Samples));

    /// <summary>Several takes of a hit, numbered from 1.</summary>
    public static Effect[] Hits(string name, int takes, float seconds, float peak, Func<Wave, Wave> recipe) =>
        [.. Enumerable.Range(1, takes).Select(take => Hit(name + take, seconds, peak, recipe))];

    public static Effect Loop(string name, float seconds, float loudness, Func<Wave, Wave> recipe) =>
        new(new SampledClip(name, seconds, () =>
        {
            float[] loop = recipe(Blank(name, seconds + LoopOverlap)).HighPass(LowestHeard).Loudness(loudness).Looped(seconds);
            Wave.Tame(loop, Min(FullScale, LoopCrest * loudness));
            return loop;
        }), Loops: true);

    private static Wave Blank(string name, float seconds) =>
        new(seconds, new RandomSource(name.Aggregate(0, (seed, letter) => 31 * seed + letter)));
}

internal sealed record Effect(SampledClip Clip, bool Loops = false);
