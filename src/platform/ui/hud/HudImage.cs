namespace Kestrun.Platform;

/// <summary>A picture, a camera's target or, without either, plain colour.</summary>
public sealed class HudImage : HudGraphic
{
    [Setting]
    public Texture? Picture { get; set; }

    /// <summary>How thick the picture's outer quarter is drawn; 0 stretches the whole picture.</summary>
    [Setting]
    public float Border { get; set; }

    /// <summary>Fits the picture into the rectangle in place of stretching it.</summary>
    [Setting]
    public bool KeepAspect { get; set; }

    /// <summary>The share that is drawn, from the left.</summary>
    [Setting]
    public float Filled { get; set; } = 1;

    /// <summary>Keeps presses from what lies below. The image of an <see cref="IPointerTarget"/> always does.</summary>
    [Setting]
    public bool BlocksPointer { get; set; }

    /// <summary>Shows a picture over the whole of the parent, without distorting it.</summary>
    public void Cover(Texture picture)
    {
        Picture = picture;
        var fitter = Rect.Object.GetOrAdd<HudAspectFitter>();
        (fitter.Envelop, fitter.Aspect) = (true, (float)picture.Width / picture.Height);
    }

    internal override void Paint(OverlayPainter painter, Rect box)
    {
        if (Get<HudMask>() is { Enabled: true, ShowsImage: false })
            return;
        if (KeepAspect && Picture is not null)
            box = box.Fitting(Picture);

        var share = Math.Clamp(Filled, 0, 1);
        box = new Rect(box.X, box.Y, box.Width * share, box.Height);
        if (Border > 0)
            painter.Frame(box, Picture, Border, Color);
        else
            painter.Picture(box, Picture, new Rect(0, 0, share, 1), Color);
    }
}
