/*
 * Keeps two child meshes of a corner piece in opposite states, one shown and one hidden, with
 * HasChangedDirection as the record of which. All switching goes through Show. The children are
 * looked up on the first frame, which also sets the piece to its elbow mesh, so a swap requested
 * earlier does not last.
 */
namespace Coilvane.SnakeSystem;

/// <summary>Marks a corner piece, and switches it between its elbow mesh (child 0) and its plain body mesh (child 1).</summary>
public sealed class ElbowController : Component
{
    /// <summary>
    /// Both numbers serve only the debug line; -1 means that SetSnakeInfo has not been called.
    /// </summary>
    private int snakeId = -1;
    private int segmentIndex = -1;
    private bool isDebugging;
    private (SceneObject Elbow, SceneObject Body)? meshes;

    /// <summary>Whether the body mesh has been swapped in.</summary>
    public bool HasChangedDirection { get; private set; }

    public void SetSnakeInfo(int snakeId, int segmentIndex) => (this.snakeId, this.segmentIndex) = (snakeId, segmentIndex);

    public void SetDebugMode(bool enabled) => isDebugging = enabled;

    public void ResetElbowState() => Show(body: false, "Reset to elbow mesh");

    public void SwapToBodyOnClick()
    {
        // Further clicks change nothing and log nothing until the state is reset.
        if (!HasChangedDirection)
        {
            ForceSwapToBodyMesh();
        }
    }

    public void ForceSwapToBodyMesh() => Show(body: true, "Swapped to body mesh");

    protected override void OnFirstFrame()
    {
        // With fewer than two children the meshes stay null, and Show then changes just the flag.
        if (Owner.Children is [var elbow, var body, ..])
        {
            meshes = (elbow, body);
            Show(body: false, "Initialized");
        }
    }

    private void Show(bool body, string step)
    {
        HasChangedDirection = body;
        meshes?.Elbow.SetActive(!body);
        meshes?.Body.SetActive(body);
        if (isDebugging)
        {
            DebugLogger.LogInfo($"ElbowController: {step} for Snake {snakeId} Segment {segmentIndex}");
        }
    }
}
