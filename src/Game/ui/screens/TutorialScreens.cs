namespace Wheelhouse;

// The level hint screens, shown once at the start of their level.

public abstract class UITutorialLevel : UIElement
{
    public override bool ManualHide => false;
    public override bool DestroyOnHide => true;
    public override bool UseBehindPanel => false;
}

public sealed class UITutorialLevel1 : UITutorialLevel { }
public sealed class UITutorialLevel2 : UITutorialLevel { }
public sealed class UITutorialLevel3 : UITutorialLevel { }
public sealed class UITutorialLevel4 : UITutorialLevel { }
public sealed class UITutorialLevel5 : UITutorialLevel { }
