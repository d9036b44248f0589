/*
 * Switches the backdrop of the board between camera colours and a sprite lying flat under the
 * grid. Show clears the previous backdrop and sets up the new one; Cover then sizes the sprite, so
 * it has to be called after Show and does nothing while there is no sprite.
 */
namespace Coilvane;

/// <summary>What lies behind the board: one of two clear colours of the camera, or a copy of the scene's sprite.</summary>
internal sealed class BoardBackground(SceneObject gridParent, float height)
{
    private readonly SceneObject backgroundParent =
        new("Background", gridParent) { Transform = { LocalPosition = new(0, height, 0) } };

    /// <summary>
    /// Show destroys the object behind this without resetting the field, hence the OrNull before
    /// each use.
    /// </summary>
    private SpriteRenderer? picture;

    public bool HasSprite => picture.OrNull()?.Sprite is not null;

    public void Show(BackgroundMode mode, SpriteRenderer? original)
    {
        backgroundParent.DestroyChildren();
        backgroundParent.SetActive(mode == BackgroundMode.SpriteBackground);
        if (mode != BackgroundMode.SpriteBackground)
        {
            SetupCameraBackground(mode);
        }
        else if (original is not null)
        {
            SetupSpriteBackground(original);
        }
    }

    /// <summary>Scales and centres the sprite to fill the widest view from anywhere inside the pan bounds.</summary>
    public void Cover(Vector3 panMin, Vector3 panMax, float maxOrthographicSize, float aspect)
    {
        if (picture.OrNull() is not { Sprite.WorldSize: var size, Transform: var transform })
        {
            return;
        }

        // The orthographic size is half the height of the view. With size 10 and aspect 0.5 the
        // view is 10 by 20; pan bounds of 6 by 4 make that 16 by 24, so totalMax is 24 and a
        // square sprite of side 8 is scaled by 3.
        var view = 2 * maxOrthographicSize * new Vector2(aspect, 1);
        var totalMax = MathF.Max(panMax.X - panMin.X + view.X, panMax.Z - panMin.Z + view.Y);
        var spriteMax = MathF.Max(size.X, size.Y);
        var scale = totalMax / spriteMax;
        var center = (panMin + panMax) / 2;

        transform.LocalScale = new Vector3(scale, scale, 1);
        transform.Position = center with { Y = backgroundParent.Transform.Position.Y };
        Log.Info($"Background sprite scaled to cover ALL viewable areas: totalMax={totalMax:F2}, spriteMax={spriteMax:F2}, "
            + $"scale={scale:F2}, cameraView=({view.X:F2}x{view.Y:F2}), center=({center.X:F2}, {center.Z:F2})");
    }

    private static void SetupCameraBackground(BackgroundMode mode)
    {
        if (Camera.Main is { } camera)
        {
            camera.ClearColor = Color.Hex(mode == BackgroundMode.CameraBackgroundDAE8F2 ? 0xDAE8F2 : 0xA1B1D4);
            Log.Info($"Camera background set to: {camera.ClearColor} for mode: {mode}");
        }
    }

    private void SetupSpriteBackground(SpriteRenderer original)
    {
        var copy = new SceneObject("BackgroundSprite", backgroundParent);
        // Sprites stand upright in the XY plane; the quarter turn lays this one along the XZ plane
        // of the board.
        copy.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        picture = copy.Add(new SpriteRenderer
        {
            Sprite = original.Sprite,
            Color = original.Color,
            Materials = original.Materials,
            SortingOrder = original.SortingOrder - 1,
        });
        // Otherwise both would be drawn. The copy does not take over this flag, so a later Show
        // can still copy from the disabled original.
        original.Enabled = false;
    }
}
