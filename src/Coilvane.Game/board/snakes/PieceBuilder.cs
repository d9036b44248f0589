/*
 * Turns the piece plans of one snake into scene objects and appends them to the snake's list in
 * plan order. Each plan gets the template for its kind, or a plain sphere where there is none; a
 * template piece is placed, scaled and painted, and then finished according to its kind. The
 * list's length before the append is the piece's index, used in its name and by its elbow
 * controller. Body pieces alternate by a running count, so a builder should serve one snake and be
 * used once.
 */
using Coilvane.RenderingSystem;
using Coilvane.SnakeSystem;

namespace Coilvane;

/// <summary>Makes the pieces of one snake, head first: named, turned, scaled and coloured.</summary>
internal sealed class PieceBuilder(SnakeGenerator generator, SnakeGenerator.Snake snake, bool isColored)
{
    private const float BodyWiggle = 3;

    /// <summary>
    /// One mesh shared by all plain pieces. The scales from GetPartScale multiply it: 0.0057 at 100
    /// comes to 0.57.
    /// </summary>
    private static readonly Mesh plainSphere = Mesh.Sphere(0.0057f);

    private readonly SnakeColors colors = generator.GetSnakeComprehensiveColors(snake.snakeId);
    private readonly string colorName = generator.GetColorNameForSnake(snake.snakeId);
    /// <summary>
    /// Counts only body pieces made from a template; heads, elbows, tails and plain spheres do not
    /// advance it.
    /// </summary>
    private int bodyCount;

    public void Build(PiecePlan[] plans)
    {
        foreach (var plan in plans)
        {
            // The piece is not in the list yet, so the count is its index: the head of snake 3 is
            // "Snake_3_Head_0" if the list starts empty.
            var name = $"Snake_{snake.snakeId}_{plan.Kind}_{snake.spheres.Count}";
            var template = TemplateFor(plan.Kind);
            snake.spheres.Add(template is null ? PlainSphere(plan, name) : FromTemplate(template, plan, name));
        }
    }

    private static Vector3 GetPartScale(SnakePartType kind) => kind switch
    {
        SnakePartType.Head => new Vector3(95),
        SnakePartType.Elbow => new Vector3(100, 95, 90),
        _ => new Vector3(100, 90, 90),
    };

    /// <summary>
    /// The scales go on the two meshes because each needs its own; FromTemplate leaves the root at
    /// 1, which would otherwise multiply both.
    /// </summary>
    private static void ApplyElbowScaling(SceneObject elbow)
    {
        elbow.Child(0)?.Transform.LocalScale = GetPartScale(SnakePartType.Elbow);
        elbow.Child(1)?.Transform.LocalScale = GetPartScale(SnakePartType.Body);
    }

    /// <summary>
    /// The first arm outranks the kinds: with both flags off every piece is a plain sphere, even if
    /// templates are set. A template left null has the same effect for its own kind.
    /// </summary>
    private Template? TemplateFor(SnakePartType kind) => kind switch
    {
        _ when !generator.useSeparateTemplates && !generator.useSplineSnake => null,
        SnakePartType.Head => generator.headTemplate,
        SnakePartType.Tail => generator.tailTemplate,
        SnakePartType.Elbow => generator.elbowTemplate,
        _ => generator.bodyTemplate,
    };

    private SceneObject PlainSphere(PiecePlan plan, string name)
    {
        // The plan's rotation is left out, as a turn about the vertical hardly matters for a
        // sphere.
        var piece = new SceneObject(name, snake.snakeParent)
        {
            Transform = { Position = plan.Position, LocalScale = GetPartScale(plan.Kind) },
        };
        piece.Add(new MeshRenderer(plainSphere, MaterialPool.Instance.GetSnakePartMaterial(snake.snakeColor)));
        return piece;
    }

    private SceneObject FromTemplate(Template template, PiecePlan plan, string name)
    {
        var isElbow = plan.Kind == SnakePartType.Elbow;
        // An elbow's root stays unturned. Its rotation tips the elbow mesh by -90 degrees, and on
        // the root it would tip the body mesh as well; FinishElbow gives it to child 0 alone.
        var piece = template.Instantiate(plan.Position, isElbow ? Quaternion.Identity : plan.Rotation, snake.snakeParent);
        piece.Name = name;
        piece.Transform.LocalScale = isElbow ? Vector3.One : GetPartScale(plan.Kind);
        Paint(piece, plan.Kind);

        switch (plan.Kind)
        {
            case SnakePartType.Head:
                FinishHead(piece);
                break;
            case SnakePartType.Body:
                FinishBody(piece);
                break;
            case SnakePartType.Elbow:
                FinishElbow(piece, plan.Rotation);
                break;
        }

        return piece;
    }

    private void Paint(SceneObject piece, SnakePartType kind)
    {
        // An uncoloured snake keeps the looks of its templates.
        if (!isColored)
        {
            return;
        }

        if (generator.useMaterialBasedColoring)
        {
            generator.AssignMaterialFromColorFolder(piece, kind, colorName);
        }
        else
        {
            generator.ApplyColorToPiece(piece, colors);
        }
    }

    private void FinishHead(SceneObject head)
    {
        var eyes = head.GetOrAdd<SnakeEyeAnimator>();
        // Every template head gets the animator, but its eyelids are coloured only outside spline
        // mode.
        if (!generator.useSplineSnake)
        {
            eyes.ApplyEyelidColors(colors);
        }
    }

    /// <summary>Every second body piece leans the other way and is mirrored, so that the row looks less mechanical.</summary>
    private void FinishBody(SceneObject body)
    {
        // Counts 0, 1, 2 give sides 1, -1, 1, and so leans of 3, -3 and 3 degrees.
        var side = bodyCount % 2 == 0 ? 1 : -1;
        bodyCount++;
        ApplyBodyRotation(body, side);
        ApplyBodyScale(body, side);
    }

    private void ApplyBodyRotation(SceneObject body, int side)
    {
        if (generator.useAlternatingBodyRotation)
        {
            // Multiplied onto the rotation from the plan, so the piece still faces along the
            // snake.
            body.Transform.LocalRotation *= Rotations.Euler(0, side * BodyWiggle, 0);
        }
    }

    private void ApplyBodyScale(SceneObject body, int side)
    {
        if (generator.useAlternatingBodyScale && body.Child(0)?.Transform is { } mesh)
        {
            // Abs makes the sign depend on the side alone, whatever the template holds: an X of -2
            // becomes 2 on side 1 and stays -2 on side -1. Only the mesh is mirrored, not the
            // root.
            mesh.LocalScale = mesh.LocalScale with { X = side * MathF.Abs(mesh.LocalScale.X) };
        }
    }

    private void FinishElbow(SceneObject elbow, Quaternion meshRotation)
    {
        if (elbow.Child(0) is not { } elbowMesh)
        {
            return;
        }

        ApplyElbowScaling(elbow);
        // Sets the world rotation, so the mesh takes the planned angle whatever its own rotation
        // in the template.
        elbowMesh.Transform.Rotation = meshRotation;
        if (elbow.Child(1) is { } bodyMesh)
        {
            // FromTemplate painted the whole piece as an elbow. The body mesh is painted again as
            // a body, to match its neighbours once ElbowController swaps it in.
            Paint(bodyMesh, SnakePartType.Body);
        }

        var controller = elbow.GetOrAdd<ElbowController>();
        // Build appends the piece only after this, so the count is still this elbow's own index
        // and agrees with its name.
        controller.SetSnakeInfo(snake.snakeId, snake.spheres.Count);
        controller.SetDebugMode(false);
    }
}
