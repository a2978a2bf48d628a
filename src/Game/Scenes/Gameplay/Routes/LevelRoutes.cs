/*
 * Turns the route table into playable levels. Build sets up the collision layers, marks the map's
 * moving things, runs BuildRoute for each route, then sets up the player's vehicles and, if asked
 * for, the autopilot. BuildRoute places checkpoints along the line, then the finish, then the
 * hazards, leaving the geometry to the builder classes. Results reach the rest of the game through
 * the scene and through fields set on the checkpoints.
 */
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// Adds each level index's checkpoints, hazards and finish under its content root
/// (<see cref="MissionSceneContext.LevelRoots"/>), the player vehicles' contact handlers and, with
/// <c>--autopilot</c>, the autopilot. Called once by the mission scene's builder, after the map,
/// the vehicles and the controller exist.
/// </summary>
public static class LevelRoutes
{
    public static void Build(MissionSceneContext context)
    {
        RouteLayers.Apply(context.Scene.Engine.Physics);
        // May be null when the map has no such object; the null is passed on to MarkMovers and the
        // autopilot.
        var pedestrians = context.Scene.RootObjects.FirstOrDefault(o => o.Name == "Pedestrians");
        RouteLayers.MarkMovers(context.Traffic, pedestrians);
        // Map traffic was made before the routes, so it gets here the look-ahead height that
        // HazardBuilder gives its own cars.
        foreach (var car in context.Traffic.GetComponentsInChildren<TrafficCar>())
            car.BumperHeight = HazardBuilder.TrafficLookHeight;
        foreach (var route in RouteTable.All)
            BuildRoute(context, route);
        PlayerVehicleSetup.Build(context);
        if (LaunchChoice.Autopilot)
        {
            var pilot = context.Scene.CreateObject("Autopilot").AddComponent<MissionAutopilot>();
            pilot.Controller = context.Controller;
            pilot.MapMovers = [context.Traffic, pedestrians];
        }
    }

    private static void BuildRoute(MissionSceneContext context, LevelRoute route)
    {
        var scene = context.Scene;
        var gc = context.Controller;
        var root = context.LevelRoots[route.Index];
        var line = route.Line;
        // A bay lies apart from the line, so every point may be a regular checkpoint; otherwise
        // the last point is kept for the final one. With six points, a bay route checks 0 to 5,
        // others 0 to 4.
        var lastRegular = route.Finish == FinishKind.Bay ? line.Length : line.Length - 1;
        var checkpoints = new List<Checkpoint>();
        for (var i = 0; i < lastRegular; i++)
        {
            // Numbered by checkpoints made, not by point: if points 0 and 2 are flagged, they
            // become Checkpoint0 and Checkpoint1.
            if (line[i].Checkpoint)
                checkpoints.Add(CheckpointBuilder.Regular(scene, root, "Checkpoint" + checkpoints.Count, RouteParts.At(line[i].X, line[i].Z), RouteParts.Heading(line, i)));
        }
        if (checkpoints.Count > 0)
            scene.CreateObject("Route", root).AddComponent<CheckpointController>().CheckpointsList = [.. checkpoints];

        var truckBay = MissionAutopilot.PrimaryKind(route.Index) == VehicleKind.Truck;
        // Indices 7, 9 and 10 keep the roomy bay: a truck gets 5 by 11 m at index 7 but 4.4 by 9.8
        // m at index 8.
        var tight = route.Index >= 15 || route.Index is 6 or 8 or 11 or 12 or 13 or 14;
        switch (route.Finish)
        {
            case FinishKind.Bay:
                BayBuilder.Build(scene, root, route.FinishAt, BayBuilder.SizeFor(truckBay, tight));
                break;
            case FinishKind.Freeze:
                FinalCheckpoint(scene, root, line).isfinal_last = true;
                break;
            default:
                // Covers both hand-over kinds; the two flags below tell them apart, so at most one
                // is true.
                var final = FinalCheckpoint(scene, root, line);
                final.isfinal = route.Finish == FinishKind.HandOver;
                final.isfinal_level3 = route.Finish == FinishKind.HandOverThenBay;
                final.Truck = context.Truck.SceneObject;
                final.zorcam = context.FollowCamera;
                // The forklift waits for the load at its start point.
                var forklift = context.Levels[route.Index].Forklift;
                HandOverBuilder.Build(scene, final, gc, route.Index, line[^1], RouteParts.Heading(line, line.Length - 1), forklift);
                if (route.ForkliftBayAt is { } bay)
                    BayBuilder.Build(scene, root, bay, BayBuilder.SizeFor(truck: false, tight));
                break;
        }
        // The number mixes route and position so that colours vary between levels: route 3, hazard
        // 2 gives 23.
        for (var i = 0; i < route.Hazards.Length; i++)
            HazardBuilder.Build(scene, root, route.Hazards[i], route.Index * 7 + i);
    }

    /// <summary>
    /// Uses the last point whether or not it is flagged as a checkpoint, so the line must not be
    /// empty.
    /// </summary>
    private static Checkpoint FinalCheckpoint(Platform.Scenes.Scene scene, SceneObject root, RoutePoint[] line) =>
        CheckpointBuilder.Final(scene, root, RouteParts.At(line[^1].X, line[^1].Z), RouteParts.Heading(line, line.Length - 1));
}
