/*
 * Follows the camera switch through one cash stop: the driving camera is on at the wheel, the
 * on-foot camera once the van is in the cash spot, and the driving camera again when control
 * returns. The test wires CameraHandBack to the mission's cameras, hand-over and guard before the
 * first step.
 */
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Tests.Missions;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Kit.Rigs;

public sealed class CameraHandBackTests
{
    [Fact]
    public void CashSpot_TakesTheGuardOut_TheCameraFollowsHimOnFootAndComesBackToTheVanWithHim()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 4);
        var handBack = game.Object("Camera hand-back").AddComponent<CameraHandBack>();
        (handBack.Cameras, handBack.HandOver, handBack.Guard) = (scene.Cameras, scene.HandOver, scene.Guard.SceneObject);
        scene.TakeTheWheel();
        game.Step();
        Assert.Equal((false, true), (scene.Cameras.OnFoot.Enabled, scene.Cameras.Driving.Enabled));

        scene.PlaceVanIn(scene.Volume("cashspot"));
        game.Step();

        Assert.Equal((true, false), (scene.Cameras.OnFoot.Enabled, scene.Cameras.Driving.Enabled));
        // Returns control directly, so the guard's walk need not be played out.
        scene.HandOver.Control.EnableControl();
        game.Step(2);
        Assert.Equal((false, true), (scene.Cameras.OnFoot.Enabled, scene.Cameras.Driving.Enabled));
        Assert.Empty(game.Errors);
    }
}
