/*
 * Samples axes, the space key and the pointer once per OnFrame call into public fields, which a
 * test can read between frames.
 */
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Records what the behaviours see of the input, frame by frame.</summary>
public sealed class InputProbe : Behaviour
{
    public long Frames;
    public float Horizontal;
    public float Vertical;
    public float MaxHorizontal;
    public int SpaceDowns;
    public bool SpaceHeld;
    public int PointerDowns;
    public long FirstSpaceFrame = -1;

    protected override void OnFrame()
    {
        // Raised before the keys are read, so the first frame is 1 and -1 can only mean "no press
        // yet".
        Frames++;
        Horizontal = Input.GetAxis(InputState.Horizontal);
        Vertical = Input.GetAxis(InputState.Vertical);
        // Starts from 0, so leftward, negative values never show.
        MaxHorizontal = MathF.Max(MaxHorizontal, Horizontal);
        if (Input.GetKeyDown("space"))
        {
            SpaceDowns++;
            if (FirstSpaceFrame < 0)
                FirstSpaceFrame = Frames;
        }
        SpaceHeld = Input.GetKey("space");
        if (Input.PointerDown)
            PointerDowns++;
    }
}
