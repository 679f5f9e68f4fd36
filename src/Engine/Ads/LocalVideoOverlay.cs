/*
 * Runs the countdown of a house video for the ad that started it. Play keeps the ad, hooks the
 * close button and starts the sequence, which calls Complete on the ad once the count ends. Close
 * calls Dismiss on it and removes the scene object.
 */
using System.Collections;
using System.Globalization;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Ads;

/// <summary>
/// The house video: counts down while a picture pulses; at zero the reward is earned. The close
/// button works at any time; closing before zero gives nothing.
/// </summary>
public sealed class LocalVideoOverlay : Component
{
    [EditorField]
    private Text? countdownText;

    [EditorField]
    private Button? closeButton;

    [EditorField]
    private SceneObject? picture;

    [EditorField]
    private int seconds = 5;

    [EditorField]
    private string countdownFormat = "{0}";

    [EditorField]
    private string earnedText = string.Empty;

    private LocalRewardedAd? _ad;

    internal void Play(LocalRewardedAd ad)
    {
        _ad = ad;
        closeButton?.OnClick.AddListener(Close);
        StartSequence(Countdown());
    }

    private IEnumerator Countdown()
    {
        for (var left = seconds; left > 0; left--)
        {
            countdownText?.Value = string.Format(CultureInfo.InvariantCulture, countdownFormat, left);
            // Adds up frame times until a second has passed; the pulse climbs from 1 to 1.06 at t
            // = 0.5 and falls back.
            for (var t = 0f; t < 1f; t += Runtime.Clock.DeltaTime)
            {
                if (picture is not null)
                {
                    var pulse = 1f + (0.06f * MathF.Sin(t * MathF.PI));
                    picture.ScaleX = pulse;
                    picture.ScaleY = pulse;
                }

                yield return null;
            }
        }

        countdownText?.Value = earnedText;
        _ad?.Complete();
    }

    private void Close()
    {
        // Close clears the ad, so a second click ends here and cannot dismiss it twice.
        if (_ad is null)
        {
            return;
        }

        // Stopped first, so the countdown cannot go on to Complete.
        StopAllSequences();
        var ad = _ad;
        _ad = null;
        SceneObject.Destroy();
        ad.Dismiss();
    }
}
