/*
 * Paints a square picture with Skia and hands its pixels to SDL as the window's icon.
 */
using Kelvra.Content.Screens;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kelvra.Desktop.Platform;

/// <summary>A board in mid-ollie, in the menu's colours.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 128;

    public static void Set(GlWindow window)
    {
        fixed (byte* pixels = Texture.Draw("Window icon", Size, Size, Paint).Pixels)
        {
            // The surface borrows the pinned pixels instead of copying them, so it is used and
            // destroyed inside the fixed block. A row takes 128 * 4 = 512 bytes.
            SDL_Surface* icon =
                SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, Size * 4);
            SDL_SetWindowIcon(window.Handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    private static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round };
        paint.Color = Theme.Ink.ToSkia();
        canvas.DrawRoundRect(0, 0, Size, Size, 28, 28, paint);

        // Turned after the background is drawn, which stays upright while wheels and deck tilt,
        // right end up.
        canvas.RotateDegrees(-28, Size / 2, Size / 2);
        paint.Color = Theme.Paper.ToSkia();
        canvas.DrawCircle(40, 80, 10, paint);
        canvas.DrawCircle(88, 80, 10, paint);

        using SKPath deck = SKPath.ParseSvgPathData("M16 48 Q24 60 38 60 H90 Q104 60 112 48");
        (paint.Color, paint.Style) = (Theme.Accent.ToSkia(), SKPaintStyle.Stroke);
        // Stroked 12 wide, the flat part spans y 54 to 66, clear of the wheels' tops at 70.
        canvas.DrawPath(deck, paint);
    }
}
