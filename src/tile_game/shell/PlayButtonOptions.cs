/*
 * Animates the two mode buttons and their lines from a single scale, which serves as both size and
 * opacity. A click only flips start; OnUpdate then moves the scale one step a frame towards that
 * state.
 */
namespace Updrop.TileGame;

/// <summary>The play button, which unfolds the two mode buttons and folds them back.</summary>
public sealed class PlayButtonOptions : Component
{
    /// <summary>Where the steps leave the scale: the first of them that is not below 1.</summary>
    public const float UnfoldedScale = 15 * ScaleStep;

    /// <summary>
    /// Added per frame, whatever the frame rate: 14 steps give 0.98, still below 1, and the
    /// fifteenth gives 1.05. A new step needs a new count in UnfoldedScale.
    /// </summary>
    const float ScaleStep = 0.07f;

    public Node standard = null!;
    public Node time = null!;
    public Node leftLine = null!;
    public Node rightLine = null!;

    bool start;
    float scale;
    Image leftLineImage = null!, rightLineImage = null!;
    Box storyRect = null!, survivalRect = null!;
    AudioSource buttonClick = null!;

    public void onPlayClick()
    {
        buttonClick.Play();
        start = !start;
    }

    /// <summary>
    /// Folds at once, without the steps or the click sound.
    /// </summary>
    public void playClose()
    {
        start = false;
        SetScale(0);
        standard.Active = time.Active = false;
    }

    protected override void OnCreate()
    {
        (leftLineImage, rightLineImage) = (leftLine.Get<Image>()!, rightLine.Get<Image>()!);
        (storyRect, survivalRect) = ((Box)standard, (Box)time);
        buttonClick = SceneObjects.Get<AudioSource>(Names.ClickSound);
    }

    protected override void OnUpdate()
    {
        if (start)
        {
            standard.Active = time.Active = true;
            if (scale < 1)
                SetScale(scale + ScaleStep);
        }
        else if (scale > 0)
        {
            SetScale(scale - ScaleStep);
        }
        else
        {
            // Reached a frame after the scale has come down to zero or below, so the folding is
            // seen to its end.
            standard.Active = time.Active = false;
        }
    }

    void SetScale(float value)
    {
        scale = value;
        leftLineImage.Color = rightLineImage.Color = Color.White.WithAlpha(scale);
        storyRect.LocalScale = survivalRect.LocalScale = new(scale, scale, 0);
    }
}
