/*
 * Opens each toy scene in a GameRig and follows camera rays from the edge of the view to the depth
 * of the wall. A ray passes if its end lies within the width and height of at least one active
 * object named "Backdrop".
 */
using App.Tests.Support;

namespace App.Tests.shell.kit.stage;

/// <summary>The toy rooms built before their own wall: wherever the camera looks, the wall is what it sees behind the toy.</summary>
public class ViewWallTests
{
    [Theory]
    [InlineData("game_pea")]
    [InlineData("game_metal_balls")]
    [InlineData("game_abacus")]
    [InlineData("game_flower")]
    [InlineData("game_iron_ball")]
    public void Every_corner_of_the_view_ends_on_the_wall(string scene)
    {
        using var rig = new GameRig(scene);
        var cam = Camera.main!;
        var walls = SceneManager.GetSceneByName(scene).GetRootGameObjects()
            .SelectMany(r => r.GetComponentsInChildren<Transform>(true))
            .Where(t => t.name == "Backdrop" && t.gameObject.activeInHierarchy)
            .ToList();
        Assert.NotEmpty(walls);
        // The depth of the first wall is used for all of them, so the check relies on the walls
        // standing at the same z.
        float z = walls[0].position.Z;

        // Viewport coordinates run from 0 to 1, so these are the four corners and the middle of
        // the bottom edge.
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 0) })
        {
            var ray = cam.ViewportPointToRay(new Vector3(corner, 0f));
            // Scales the ray to reach depth z: from z = -10 with a direction z of 0.5, a wall at 5
            // is reached after 15 / 0.5 = 30 units.
            var hit = ray.origin + ray.direction * ((z - ray.origin.Z) / ray.direction.Z);
            // Half the scale lies on each side of the centre, so a wall at X = 0 with scale 20
            // covers -10 to 10.
            bool onWall = walls.Any(w => MathF.Abs(hit.X - w.position.X) <= w.localScale.X / 2f
                                      && MathF.Abs(hit.Y - w.position.Y) <= w.localScale.Y / 2f);
            Assert.True(onWall, $"the view's corner {corner} looks past the wall, at ({hit.X:0.0}, {hit.Y:0.0})");
        }
    }
}
