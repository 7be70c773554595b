/*
 * Start launches Progress, which fills the slider and the percentage over four seconds of frame
 * time, hides them and starts Fade. Fade raises the image's alpha over one second and then loads
 * the next scene. Slider, text and image may each be missing; the bar's four seconds pass all the
 * same.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.UIGame.UISettings;

/// <summary>The loading screen: a 4-second bar, then a fade into the hub.</summary>
public sealed class Loading : Component
{
    public Vector3 offset;
    public Slider? loadSceneSlider;
    public Image? fadeImage;
    public Text? loadingPercentageText;

    public const string NextScene = "Waiting Hall";

    protected override void Start()
    {
        if (loadSceneSlider is not null)
        {
            loadSceneSlider.value = 0f;
            loadSceneSlider.Entity.SetActive(false);
        }
        RunCoroutine(Progress());
        fadeImage?.Entity.SetActive(false);
    }

    private IEnumerator Progress()
    {
        loadSceneSlider?.Entity.SetActive(true);
        float elapsed = 0f;
        const float duration = 4f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            // After 1 s, 1 / 4 gives 0.25 on the slider and "25%" in the text; the clamp holds the
            // frame that passes 4 s at 1.
            float v = Math.Clamp(elapsed / duration, 0f, 1f);
            if (loadSceneSlider is not null) loadSceneSlider.value = v;
            if (loadingPercentageText is not null)
                loadingPercentageText.text = MathF.Round(v * 100f, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "%";
            if (elapsed > duration) break;
            yield return null;
        }
        if (loadSceneSlider is not null) loadSceneSlider.value = 1f;
        if (loadingPercentageText is not null) loadingPercentageText.text = "100%";
        loadSceneSlider?.Entity.SetActive(false);
        loadingPercentageText?.Entity.SetActive(false);
        RunCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        // With no image to fade, the scene loads without the extra second.
        if (fadeImage is null)
        {
            Engine.LoadScene(NextScene);
            yield break;
        }
        fadeImage.Entity.SetActive(true);
        var start = fadeImage.color;
        // The target alpha is 2, not 1: from a start alpha of 0 it reaches 1 after half a second
        // and goes on to 2.
        var end = new Vector4(start.X, start.Y, start.Z, 2f);
        float elapsed = 0f;
        const float duration = 1f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            fadeImage.color = start + (end - start) * Math.Min(1f, elapsed / duration);
            yield return null;
        }
        fadeImage.color = end;
        Engine.LoadScene(NextScene);
    }
}
