namespace Kelvra.Content.Sounds;

/// <summary>The overtones of things that get struck and rubbed, as multiples of the lowest.</summary>
internal static class Bodies
{
    /// <summary>Where the deck's own voice lies.</summary>
    public const float DeckHz = 235;

    public static ReadOnlySpan<float> Plank => [1, 1.83f, 2.71f, 3.9f, 5.3f, 7.1f, 9.4f];
    public static ReadOnlySpan<float> Pipe => [1, 2.02f, 2.76f, 4.1f, 5.4f, 6.9f, 8.93f];
    public static ReadOnlySpan<float> Sheet => [1, 1.47f, 2.09f, 2.56f, 3.38f, 4.61f, 6.2f, 8.3f, 11.7f];
    public static ReadOnlySpan<float> Truck => [1, 1.58f, 2.37f, 3.2f];
    public static ReadOnlySpan<float> Bell => [1, 2, 3.01f, 4.2f];

    /// <summary>Maple on something hard: a crack, and the deck's short knock behind it.</summary>
    public static Wave Clack(this Wave wave, float level, float at = 0, float pitch = 1) => wave
        .Burst(2600 * pitch, 0.8f, 0.005f, 1.3f * level, at)
        .Burst(1050 * pitch, 1.6f, 0.014f, level, at)
        .Strike(Plank, DeckHz * pitch * wave.Random.Range(0.94f, 1.06f), 0.036f, 0.55f * level, at);

    /// <summary>Washers and bushings shaken by a blow.</summary>
    public static Wave Rattle(this Wave wave, float level, float at = 0)
    {
        for (int i = 0; i < 4; i++)
        {
            float time = at + 0.022f * i + wave.Random.Range(0f, 0.012f);
            wave.Strike(Truck, wave.Random.Range(1900f, 2700f), 0.009f, level / (1 + i), time);
        }
        return wave;
    }
}
