using System.Numerics;

namespace Wheelhouse.Core;

/// <summary>
/// Keeps the player's progress heading for the disk when a write fails (a full disk, a read-only folder): tells the
/// player once, on screen, that progress cannot be saved, and tries the write again every few seconds until it works.
/// Lives on the launcher object for the whole run.
/// </summary>
public sealed class SaveWatch : Behaviour
{
    public const string NoticeName = "[SaveNotice]";
    public const string NoticeText = "Your progress can't be saved right now.\nThe game keeps trying.";
    public const float RetrySeconds = 10f, NoticeSeconds = 6f;
    // Above the ads and the consent dialog: the player must see it whatever is open.
    const int SortingOrder = 33000;

    bool told;
    float nextRetry;

    protected override void Update()
    {
        var store = KeyValueStore.Shared;
        if (!store.WriteFailing) return;
        if (!told)
        {
            told = true;
            ShowNotice();
            nextRetry = Time.unscaledTime + RetrySeconds;
        }
        if (Time.unscaledTime < nextRetry) return;
        nextRetry = Time.unscaledTime + RetrySeconds;
        Game.Data.SaveAll();
        store.Flush();
    }

    static void ShowNotice()
    {
        var root = OverlayUi.Canvas(NoticeName, SortingOrder);
        var panel = OverlayUi.Panel(root.transform, "Panel", OverlayUi.Ink, new(0.5f, 1f), new(0.5f, 1f), new(0, -110), new(660, 130), corner: 24, raycastTarget: false);
        OverlayUi.Text(panel.transform, "Text", NoticeText, 30, OverlayUi.Paper, Vector2.Zero, Vector2.One, bold: true);
        root.AddComponent<SelfDestruct>(s => s.seconds = NoticeSeconds);
    }

    /// <summary>Removes the notice when its time is up, on the real clock (a paused game still gets to read it).</summary>
    sealed class SelfDestruct : Behaviour
    {
        public float seconds;
        float endAt = -1f;

        protected override void Update()
        {
            if (endAt < 0f) endAt = Time.unscaledTime + seconds;
            else if (Time.unscaledTime >= endAt) SceneObject.Destroy(sceneObject);
        }
    }
}
