using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse;

/// <summary>A progress-bar screen: the bar fills along one of its curves, the knob rides its end, and reaching the end calls back.</summary>
public sealed class UILoading : Behaviour
{
    public float elapsed;
    public bool isLoading;
    public Action? onLoaded;
    public Func<float, float>? curve;
    public float sizeX = 560f;
    public float minPosX;
    public float duration = 2f;
    public Image? fillBar;
    public RectTransform? knob;
    public Func<float, float>[] curves = [];

    public void Load(Action? loading, Action? loaded)
    {
        curve = curves.Length > 0 ? curves[Rand.Range(0, curves.Length)] : null;
        onLoaded = loaded;
        isLoading = true;
        elapsed = 0f;
        sceneObject.SetActive(true);
        loading?.Invoke();
    }

    protected override void Update()
    {
        if (!isLoading) return;
        elapsed += Time.deltaTime;
        float x = Math.Clamp(elapsed / duration, 0f, 1f);
        float fill = curve?.Invoke(x) ?? x;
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
