/*
 * Fills the controller's component references before play. The grid, the snake generator and the
 * level loader must already be there, and without them set-up stops and reports false. The other
 * components are found on the same object or added to it. Shake and hints are set up last, since
 * the hint manager is initialised with the movement manager and the grid.
 */
using Coilvane.CameraSystem;
using Coilvane.HintSystem;
using Coilvane.Input;
using Coilvane.LevelSystem;
using Coilvane.Movement;
using Coilvane.TutorialSystem;
using Coilvane.UI;

namespace Coilvane.Play;

/// <summary>Finds or adds the components that share the controller's object.</summary>
internal static class Siblings
{
    extension(CoilvaneManager game)
    {
        /// <summary>False when the scene lacks a component that only the scene can set up.</summary>
        public bool InitializeComponents()
        {
            // The single & checks all three even after a miss, so a scene without a grid and a
            // loader logs both errors in one run. With && only the first would show.
            var hasBoard = game.Require(ref game.gridSystem)
                & game.Require(ref game.snakeGenerator)
                & game.Require(ref game.levelLoader);
            if (!hasBoard)
            {
                return false;
            }

            // References that are already set are kept, and only empty ones are looked up or
            // added.
            game.inputManager ??= game.FindOrAdd<InputManager>();
            game.movementManager ??= game.FindOrAdd<MovementManager>();
            game.cameraController ??= game.FindOrAdd<CameraController>();
            game.cameraCullingSystem ??= game.FindOrAdd<CameraCullingSystem>();
            game.levelManager ??= game.FindOrAdd<LevelManager>();
            game.tutorialManager ??= game.FindOrAdd<TutorialManager>();
            game.InitializeCameraShake();
            game.InitializeHintSystem();
            return true;
        }

        private void InitializeCameraShake()
        {
            game.cameraShakeManager ??= game.FindOrAdd<CameraShakeManager>();
            if (game.mainCamera is { } camera)
            {
                game.cameraShakeManager.SetTargetCamera(camera);
            }

            // The controller's own config wins over the loaded one. If neither exists a new one
            // with default values is used, so the controller is always given a config.
            var config = game.collisionShakeConfig ?? CollisionShakeConfig.Load();
            if (config is null)
            {
                DebugLogger.LogWarning("CoilvaneManager: CollisionShakeConfig not found in Resources, using the defaults");
            }

            game.SetCollisionShakeConfig(config ?? new CollisionShakeConfig());
        }

        private void InitializeHintSystem()
        {
            // The button is looked for in the whole scene and never created. It may stay null, so
            // users of it must check, as LevelFlow does.
            game.hintButtonController ??= World.Find<HintButtonController>();
            if (game.hintButtonController is null)
            {
                DebugLogger.LogWarning("CoilvaneManager: HintButtonController not found in scene");
            }

            game.hintManager ??= game.FindOrAdd<HintManager>();
            game.hintManager.Initialize(game.movementManager, game.gridSystem);
            // Raised after Initialize, so listeners receive a manager that already has its
            // movement manager and grid.
            CoilvaneManager.OnHintSystemInitialized.Raise(game.hintManager);
        }

        private bool Require<T>(ref T sibling) where T : Component
        {
            // The field is written only when something is found. A reference set beforehand is
            // taken as it is, without a lookup.
            if ((sibling ?? game.Owner.Get<T>()) is not { } found)
            {
                DebugLogger.LogError($"{typeof(T).Name} component is missing!");
                return false;
            }

            sibling = found;
            return true;
        }

        private T FindOrAdd<T>() where T : Component, new()
        {
            var found = game.Owner.Get<T>();
            DebugLogger.LogInfo(found is null
                ? $"CoilvaneManager: Created {typeof(T).Name} component automatically"
                : $"CoilvaneManager: Found existing {typeof(T).Name} component");
            return found ?? game.Owner.Add<T>();
        }
    }
}
