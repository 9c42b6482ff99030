namespace Kestrun.Workbench;

/// <summary>Several pictures of one subject in a grid.</summary>
internal static class ContactSheet
{
    private const float FieldOfView = 30;
    private const float Pitch = 14;
    private const int StripColumns = 6;
    private const int StripFrames = 12;

    /// <summary>Metres from a joint to the outside of a limb, a head's crown or a boot's toe.</summary>
    private const float FleshAroundJoints = 0.2f;

    /// <summary>The camera's headings: it sees the front and the back from a corner, then the side and the front squarely.</summary>
    private static readonly float[] Headings = [145, 325, 90, 180];

    public static Texture FourSides(Studio studio, SceneObject subject)
    {
        studio.Host.Machine.ScreenSize = new(720, 540);
        Bounds bounds = Studio.BoundsOf(subject);
        return Grid([.. Headings.Select(heading => Portrait(studio, bounds, heading))], columns: 2);
    }

    public static Texture Strip(Studio studio, SceneObject subject, AnimationClip clip)
    {
        studio.Host.Machine.ScreenSize = new(280, 380);
        float[] times = [.. Enumerable.Range(0, StripFrames).Select(index => clip.Length * index / (StripFrames - 1))];
        // One frame for the whole strip, wide enough for every pose in it: a fall or a leap leaves the standing box.
        Bounds bounds = times.Aggregate(Studio.BoundsOf(subject), (all, time) =>
        {
            clip.Sample(subject, time);
            return all.Including(BonesOf(subject));
        });
        return Grid([.. times.Select(Frame)], StripColumns);

        Texture Frame(float time)
        {
            clip.Sample(subject, time);
            return Portrait(studio, bounds, heading: 115);
        }
    }

    /// <summary>Where the skeleton's joints are now, with room for the flesh around them.</summary>
    private static Bounds BonesOf(SceneObject subject)
    {
        Vector3[] joints =
        [
            .. subject.GetAllBelow<SkinnedMeshRenderer>().SelectMany(skin => skin.Bones).Select(bone => bone.Position),
        ];
        if (joints.Length == 0)
            return Studio.BoundsOf(subject);
        Bounds box = Bounds.Of(joints);
        return new(box.Min - new Vector3(FleshAroundJoints), box.Max + new Vector3(FleshAroundJoints));
    }

    private static Texture Portrait(Studio studio, Bounds bounds, float heading)
    {
        float distance = bounds.HalfSize.Length() / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        Vector3 sight = Quaternion.FromAngles(new(Pitch, heading, 0)) * Vector3.Forward;
        (studio.Camera.FieldOfView, studio.Camera.Near) = (FieldOfView, distance / 20);
        return studio.Photograph(bounds.Center - sight * distance, bounds.Center);
    }

    private static Texture Grid(Texture[] cells, int columns)
    {
        (int width, int height) = (cells[0].Width, cells[0].Height);
        var sheet = new Texture(width * columns, height * cells.Length / columns);
        for (int i = 0; i < cells.Length; i++)
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            sheet.SetPixel(
                i % columns * width + x,
                sheet.Height - (i / columns + 1) * height + y,
                cells[i].GetPixel(x, y)
            );
        return sheet;
    }
}
