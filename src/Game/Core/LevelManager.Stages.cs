namespace Wheelhouse.Core;

public sealed partial class LevelManager
{
    /// <summary>The current stage is done: begin the next one. The last stage never advances.</summary>
    public void ChangeStateEnd() => ChangeState(States.End);

    public void ChangeState(States newState)
    {
        if (newState == _state) return;
        if (newState == States.End && !HasStage(stageCur + 1))
        {
            Log.Warn($"stage {stageCur} is the last stage of the level; it does not advance");
            return;
        }
        _state = newState;
        switch (newState)
        {
            case States.End:
                stageCur++;
                ChangeState(States.Start);
                break;
            case States.Start:
                ChangeVehi();
                Tween.Delay(1f, showTitleLater).SetTarget(this);
                break;
        }
    }

    bool HasStage(int index)
    {
        var found = level ?? GetComponentInChildren<Level>();
        return found != null && index < found.states.Count;
    }

    // Made once, so a stage change makes no callback; the pooled delay stops with the level manager.
    readonly Action showTitleLater;

    public LevelManager() => showTitleLater = ShowTitleLater;

    void ShowTitleLater()
    {
        if (MapLevel > 0) ShowTitle();
    }

    /// <summary>Begins the stage <see cref="stageCur"/>, after an interstitial when the stage is not the first.</summary>
    public void ChangeVehi()
    {
        level ??= GetComponentInChildren<Level>();
        if (stageCur > 0 && RemoteConfig.instance.ShowInterEndStage == 1 && level != null && level.states.Count > 1)
            AdsManager.Instance.ShowInterstitialAd(AdsManager.Nothing, AdsManager.Nothing, 1, LevelDifficulty.Normal, "");
        ActiveState(stageCur);
    }

    /// <summary>Whether the current stage's route backs up where its vehicle is now.</summary>
    public bool RouteBacksUpHere()
    {
        if (currentVehicle == null || level == null || (uint)stageCur >= (uint)level.states.Count || level.states[stageCur].route is not { } route)
            return false;
        route.PointAhead(currentVehicle.transform.position, 0f);
        return route.BacksUpHere;
    }

    /// <summary>Switches on the outline highlight of the stage's outline object.</summary>
    partial void HighlightOutline(SceneObject target);

    public void ActiveState(int i)
    {
        if (MapLevel > 0) ShowTitle();
        level = GetComponentInChildren<Level>();
        if (level == null || i < 0 || i >= level.states.Count)
        {
            Log.Warn($"the level has no stage {i}");
            return;
        }
        var stage = level.states[i];
        vehiclesList = stage.VehiclesListLocal;
        StagecurrentVehicle = vehiclesList != null ? vehiclesList.name : "";
        if (!string.IsNullOrEmpty(stage.Joystickname)) StagecurrentJoystick = stage.Joystickname;
        stage.endStatePoint?.SetActive(true);
        dirCamera = stage.dirCamera;
        isUpCurVehicles = stage.isUpCurVehicles;
        RotatecurCamera = stage.RotatecurCamera;
        if (stage.ActiveObjects != null) foreach (var o in stage.ActiveObjects) o?.SetActive(true);
        if (stage.DeactiveObjects != null) foreach (var o in stage.DeactiveObjects) o?.SetActive(false);
        if (stage.OutLineActive != null) HighlightOutline(stage.OutLineActive);
        if (!string.IsNullOrEmpty(stage.TitleStartStage)) TitleCurStage = stage.TitleStartStage;
        // A new vehicle with another cab: close the old cab, so its wheel does not stay the one that steers.
        if (currentVehicle != null && currentVehicle != vehiclesList && CabViewType(currentVehicle.name) != CabViewType(vehiclesList?.name ?? ""))
            OffSteeringWheel();
        currentVehicle = vehiclesList;
        isJoystick = stage.isJoystick;
        if (cam != null)
        {
            cam.carController = vehiclesList;
            cam.topDownDistance = dirCamera;
            cam.topDownAngle = RotatecurCamera;
        }
        titlePosition = stage.titleStartState;
        SpawnSteeringWheel();
    }
}
