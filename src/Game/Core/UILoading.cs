using System.Numerics;

namespace Wheelhouse.Core;

/// <summary>
/// A progress-bar screen: the bar fills along one of its curves picked at random, the knob rides the bar's end, and
/// reaching the end calls back. Only its own code closes it.
/// </summary>
public sealed class UILoading : UIElement
{
    public float elapsed;
    public bool isLoading;
    public Action? onLoaded;
    public AnimationCurve? curve;
    public float sizeX = 560f;
    public float minPosX;
    public float duration = 2f;
    public Image? fillBar;
    public RectTransform? knob;
    public AnimationCurve[] curves = [];

    public override bool ManualHide => true;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    public void Load(Action? loading, Action? loaded)
    {
        curve = curves.Length > 0 ? curves[Rand.Range(0, curves.Length)] : null;
        onLoaded = loaded;
        isLoading = true;
        elapsed = 0f;
        Show();
        loading?.Invoke();
    }

    protected override void Update()
    {
        if (!isLoading) return;
        elapsed += Time.deltaTime;
        float x = Math.Clamp(elapsed / duration, 0f, 1f);
        float fill = curve?.Evaluate(x) ?? x;
        if (fillBar != null) fillBar.fillAmount = fill;
        float knobX = Math.Clamp(fill * sizeX, minPosX, sizeX);
        if (knob != null) knob.anchoredPosition = new Vector2(knobX, knob.anchoredPosition.Y);
        if (knobX >= sizeX)
        {
            isLoading = false;
            onLoaded?.Invoke();
        }
    }
}
