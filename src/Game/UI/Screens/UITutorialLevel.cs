
namespace Wheelhouse.UI.Screens;

/// <summary>The level hint screens: pictures only, made from their content and destroyed when hidden.</summary>
public abstract class UITutorialLevel : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;

    /// <summary>Shown over the controls it points at, but under a screen that holds the player's attention (one with the backdrop).</summary>
    public override void Show()
    {
        base.Show();
        foreach (var screen in GameUI.Instance.ActiveElements)
            if (screen != this && screen.UseBehindPanel && !screen.IsDestroyed && screen.transform.parent == transform.parent)
            {
                transform.SetSiblingIndex(screen.transform.GetSiblingIndex());
                return;
            }
    }
}

/// <summary>Level 1: hold the wheel to drive.</summary>
public sealed class UITutorialLevel1 : UITutorialLevel { }

/// <summary>Level 2: drag the wheel to steer.</summary>
public sealed class UITutorialLevel2 : UITutorialLevel { }

/// <summary>Level 3: switch to reverse.</summary>
public sealed class UITutorialLevel3 : UITutorialLevel { }

/// <summary>Level 5: work the crane lever (first picture), then press to tow (second picture).</summary>
public sealed class UITutorialLevel4 : UITutorialLevel
{
    public SceneObject? state1;
    public SceneObject? state2;

    protected override void Start()
    {
        bool second = Game.Data.Load<UserData>().isTutorialLevel4;
        state2?.SetActive(second);
        state1?.SetActive(!second);
    }
}

/// <summary>Level 10: aim the hose with the lever.</summary>
public sealed class UITutorialLevel5 : UITutorialLevel { }
