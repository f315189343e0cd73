/*
 * Asks the player once whether ads may use data from the device, and keeps the answer. Update has
 * to come first: it turns the stored answer into a status, which is Unknown until then.
 * ConsentForm then acts on that status and opens its dialog only when it is Required and a player
 * is present. A button press goes through Record, which stores the answer and sets the status to
 * Obtained, so CanRequestAds turns true.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

public sealed class ConsentRequestParameters { }

public sealed class FormError(int errorCode, string message)
{
    public int ErrorCode { get; } = errorCode;
    public string Message { get; } = message;
    public override string ToString() => $"consent error {ErrorCode}: {Message}";
}

public enum ConsentStatus { Unknown, Required, NotRequired, Obtained }

/// <summary>
/// The consent platform: whether the player has answered the ad-data question on this device. The answer lives in
/// the key "ump_consent" (1 yes, 2 no); either answer lets ads be requested, "no" only without personal data.
/// </summary>
public static class ConsentInformation
{
    internal const string AnswerKey = "ump_consent";

    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public ConsentStatus ConsentStatus = ConsentStatus.Unknown;
    }

    /// <summary>
    /// Looked up on each access and not held in a static field, so the status belongs to whichever
    /// registry is current.
    /// </summary>
    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static ConsentStatus ConsentStatus { get => PerApp.ConsentStatus; private set => PerApp.ConsentStatus = value; }

    /// <summary>
    /// Reads the stored answer and not the status, so it does not depend on Update having run. Any
    /// value but 1 counts as no.
    /// </summary>
    public static bool PersonalisedAds => KeyValueStore.Shared.GetInt(AnswerKey) == 1;

    /// <summary>Refreshes the status; answers on a later frame.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        MainThreadDispatcher.For(App.Current).Post(() =>
        {
            // Any stored value other than 1 or 2 counts as unanswered. A stored 2 gives Obtained,
            // so ads can be requested while PersonalisedAds stays false. The status is set before
            // the callback, which can therefore show the form at once.
            ConsentStatus = KeyValueStore.Shared.GetInt(AnswerKey) is 1 or 2 ? ConsentStatus.Obtained : ConsentStatus.Required;
            onUpdated(null);
        });
    }

    public static bool CanRequestAds() => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    internal static void Record(bool yes)
    {
        // The status changes last: if storing throws, it stays as it was and the dialog remains
        // open.
        KeyValueStore.Shared.SetInt(AnswerKey, yes ? 1 : 2);
        KeyValueStore.Shared.Flush();
        ConsentStatus = ConsentStatus.Obtained;
    }
}

/// <summary>The consent form: a yes/no dialog in the window, shown only while an answer is required.</summary>
public static class ConsentForm
{
    /// <summary>
    /// Greater than the 32000 of HouseAd and the 31000 of HouseBanner.
    /// </summary>
    public const int SortingOrder = 32500;

    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        if (ConsentInformation.ConsentStatus == ConsentStatus.Unknown)
        {
            onDismissed(new FormError(1, "consent information was not updated first"));
            return;
        }
        if (ConsentInformation.ConsentStatus != ConsentStatus.Required)
        {
            onDismissed(null);
            return;
        }
        // The status stays Required here, so CanRequestAds is still false although the callback
        // gets no error. A null error means that nothing failed, not that the player answered;
        // callers have to check CanRequestAds.
        if (!Attendance.PlayerPresent)
        {
            Log.Info("consent form not shown: nobody at the window to ask");
            onDismissed(null);
            return;
        }
        ShowDialog(onDismissed);
    }

    static void ShowDialog(Action<FormError?> onDismissed)
    {
        var root = OverlayUi.Canvas("[ConsentDialog]", SortingOrder);
        var dim = OverlayUi.Panel(root.transform, "Dim", OverlayUi.Ink.WithAlpha(0.7f), Vector2.Zero, Vector2.One);
        dim.sceneObject.AddComponent<ModalCover>();
        var mid = new Vector2(0.5f, 0.5f);
        var card = OverlayUi.Panel(dim.transform, "Card", OverlayUi.Paper, mid, mid, Vector2.Zero, new(620, 520), corner: 28).transform;
        var top = new Vector2(0.5f, 1f);
        OverlayUi.Text(card, "Title", "Your data, your choice", 44, OverlayUi.Ink, top, top, new(0, -70), new(560, 60), bold: true);
        OverlayUi.Text(card, "Body", "Wheelhouse is free thanks to ads.", 30, OverlayUi.Ink, top, top, new(0, -160), new(560, 44));
        OverlayUi.Text(card, "Question", "May our ad partners use data from this device", 28, OverlayUi.Ink, top, top, new(0, -220), new(560, 40));
        OverlayUi.Text(card, "Question2", "to choose the ads you see?", 28, OverlayUi.Ink, top, top, new(0, -262), new(560, 40));
        var bottom = new Vector2(0.5f, 0f);
        void Answer(bool yes)
        {
            // A second press after the dialog is gone does nothing, so one dialog records one
            // answer and calls onDismissed once. Recording comes before the callback, which then
            // sees Obtained.
            if (root.IsDestroyed) return;
            ConsentInformation.Record(yes);
            SceneObject.Destroy(root);
            onDismissed(null);
        }
        OverlayUi.Button(card, "Yes", "Yes", OverlayUi.Accent, bottom, new(140, 100), new(220, 84), () => Answer(true));
        OverlayUi.Button(card, "No", "No", Color.Hex("#C9CED6"), bottom, new(-140, 100), new(220, 84), () => Answer(false));
    }
}
