namespace Brightleaf.Game.Assets.Backgrounds;

/// <summary>
/// Paints one background theme: the far layer is opaque (it holds the sky), the near
/// layer is clear above its land so the far one shows through.
/// </summary>
public interface IBackgroundPainter
{
    void PaintFar(BackgroundCanvas canvas, BackgroundColours colours, SeededRandom random);

    void PaintNear(BackgroundCanvas canvas, BackgroundColours colours, SeededRandom random);
}
