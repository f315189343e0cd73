/*
 * Scales the consent prompt in, and on an answer scales it out, storing the answer and destroying
 * the object only once that closing tween completes.
 */
using System.Numerics;

namespace Wheelhouse.UI.Screens;

/// <summary>The data-consent prompt; either answer is cached so it is not asked for again.</summary>
public sealed class RequestDataUI : Behaviour
{
    public const float PopSeconds = 0.3f;

    protected override void Start()
    {
        transform.localScale = Vector3.Zero;
        transform.DOScale(1f, PopSeconds);
        // Written on opening, whether or not an answer follows.
        KeyValueStore.Shared.SetInt(GameDefine.is_show_request_data, 1);
    }

    public void OnClickYes() => Close(1);

    public void OnClickNo() => Close(0);

    public void Close(int consent)
    {
        transform.DOScale(0f, PopSeconds).OnComplete(() =>
        {
            var store = KeyValueStore.Shared;
            store.SetInt(GameDefine.irc_consent, consent);
            // A No is stored as 0, so this second key is what records that an answer was given.
            store.SetInt(GameDefine.is_cache_irc_consent, 1);
            if (GlobalConfig.instance != null) GlobalConfig.instance.isCacheIrcConsent = true;
            SceneObject.Destroy(sceneObject);
        });
    }
}
