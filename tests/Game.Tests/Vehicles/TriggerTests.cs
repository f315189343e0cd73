/*
 * Tests the components that react when a body enters or leaves a trigger volume: the coin, the
 * trailer hitch, the kill zone and the parking spots. Each test builds a volume with Trigger and a
 * tagged vehicle with Body, places them apart, and uses MoveTo to bring them together or separate
 * them before checking the effect. The scenes sit at a height of 30 and use a headless app, with
 * GameHarness where the player's profile and sounds are needed and SceneRig elsewhere.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public sealed class TriggerTests
{
    /// <summary>A kinematic body with a box collider, tagged, parked away from everything.</summary>
    static Rigidbody Body(string tag, Vector3 at)
    {
        var o = new SceneObject(tag + "Body") { tag = tag };
        o.transform.position = at;
        o.AddComponent<BoxCollider>(c => c.size = new Vector3(2, 1, 4));
        // Kinematic and without gravity, the body stays at its height and moves only when a test
        // sets its position.
        return o.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
    }

    static SceneObject Trigger(string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        o.AddComponent<BoxCollider>(c => { c.size = new Vector3(2, 2, 2); c.isTrigger = true; });
        return o;
    }

    /// <summary>
    /// Jumps the object to its new place without sweeping through the space between, then runs four
    /// frames so that physics steps can notice the changed overlap and raise the enter or exit
    /// callbacks.
    /// </summary>
    static void MoveTo(App app, Component body, Vector3 at)
    {
        body.transform.position = at;
        app.RunFrames(4);
    }

    [Fact]
    public void A_coin_counts_once()
    {
        using var game = new GameHarness();
        game.LoadGame();
        var coin = Trigger("Coin", new Vector3(0, 30, 0));
        var animator = coin.AddComponent<Animator>();
        coin.AddComponent<CoinVfx>(c => { c.boxCollider = coin.GetComponent<BoxCollider>(); c.m_animator = animator; });
        var car = Body("Vehicle", new Vector3(20, 30, 0));
        int before = game.Profile.playerCoin;

        // Enter, leave and enter again. The first touch switches the coin's collider off, so the
        // second pass must add neither a coin nor a sound.
        MoveTo(game.App, car, new Vector3(0, 30, 0));
        MoveTo(game.App, car, new Vector3(20, 30, 0));
        MoveTo(game.App, car, new Vector3(0, 30, 0));

        Assert.Equal(before + 1, game.Profile.playerCoin);
        Assert.True(animator.GetBool("Active"));
        Assert.False(coin.GetComponent<BoxCollider>()!.enabled);
        Assert.Single(game.Sounds, s => s.Clip.EndsWith("CoinSound", StringComparison.Ordinal));
        game.AssertNoErrors();
    }

    [Fact]
    public void Trailer_hitches_only_a_player_with_a_rigid_body_and_follows_two_seconds_later()
    {
        using var rig = new SceneRig();
        var trailer = Trigger("Trailer", new Vector3(0, 30, 0));
        var trailerBody = trailer.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        var hinge = trailer.AddComponent<HingeJoint>();
        trailer.AddComponent<TruckContainerTrailer>();

        // The collider is tagged Player but the rigid body sits on its untagged parent. The hinge
        // must stay empty in this arrangement, while the later truck, with tag, collider and body
        // on one object, is accepted.
        var loose = new SceneObject("Bumper") { tag = "Player" };
        loose.transform.position = new Vector3(0, 30, 20);
        loose.AddComponent<BoxCollider>(c => c.size = Vector3.One);
        var mover = new SceneObject("Mover");
        mover.transform.position = new Vector3(0, 30, 20);
        loose.transform.SetParent(mover.transform);
        var moverBody = mover.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        MoveTo(rig.App, moverBody, new Vector3(0, 30, 0));
        Assert.Null(hinge.connectedBody);

        MoveTo(rig.App, moverBody, new Vector3(0, 30, 20));
        var truck = Body("Player", new Vector3(0, 30, 20));
        MoveTo(rig.App, truck, new Vector3(0, 30, 0));
        Assert.Same(truck, hinge.connectedBody);
        // Hitching connects the hinge at once but leaves the trailer kinematic; it is freed to
        // follow only after the two second delay, which 2.1 seconds covers.
        Assert.True(trailerBody.isKinematic);
        rig.App.RunSeconds(2.1f);
        Assert.False(trailerBody.isKinematic);
    }

    [Fact]
    public void Kill_zone_destroys_what_carries_the_player_collider()
    {
        using var rig = new SceneRig();
        Trigger("Cliff", new Vector3(0, 30, 0)).AddComponent<StageEnd>();
        var player = Body("Player", new Vector3(0, 30, 20));
        var bystander = Body("Untagged", new Vector3(0, 30, -20));
        MoveTo(rig.App, player, new Vector3(0, 30, 0));
        // The untagged body enters the same volume and has to survive, which shows that the tag
        // decides and not the contact.
        MoveTo(rig.App, bystander, new Vector3(0, 30, 0));
        Assert.True(player.sceneObject.IsDestroyed);
        Assert.False(bystander.sceneObject.IsDestroyed);
    }
    [Fact]
    public void The_last_spot_entered_or_left_decides_isDone()
    {
        using var rig = new SceneRig();
        var marker = new Material();
        var first = Trigger("SpotA", new Vector3(0, 30, 0));
        first.AddComponent<PlayerTrigger>(t => { t.normaterial = marker; t.m_outline = first.AddComponent<Outline>(); });
        var second = Trigger("SpotB", new Vector3(40, 30, 0));
        second.AddComponent<PlayTriggerState1b>();
        // This tag marks the vehicle both spots look for. It starts 20 units from each, touching
        // neither.
        var broken = Body(PlayerTrigger.BrokenDownTag, new Vector3(20, 30, 0));
        rig.App.Frame();
        Assert.False(PlayerTrigger.isDone);
        Assert.Equal(Color.White, marker.GetColor("_Color"));

        MoveTo(rig.App, broken, new Vector3(0, 30, 0));
        Assert.True(PlayerTrigger.isDone);
        Assert.Equal(Color.Green, marker.GetColor("_Color"));
        Assert.Equal(Color.Green, first.GetComponent<Outline>()!.OutlineColor);

        // The second spot passes over the vehicle and away while it still stands in the first.
        MoveTo(rig.App, second.GetComponent<PlayTriggerState1b>()!, new Vector3(0, 30, 0));
        MoveTo(rig.App, second.GetComponent<PlayTriggerState1b>()!, new Vector3(40, 30, 0));
        // isDone is static and shared by both spots, so the second spot's exit clears it even
        // though the vehicle never left the first. The first spot's marker stays green because it
        // got no exit of its own.
        Assert.False(PlayerTrigger.isDone);
        Assert.Equal(Color.Green, marker.GetColor("_Color"));
    }
}
