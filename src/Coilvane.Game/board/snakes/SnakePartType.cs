/*
 * Kinds of piece in a plan; ApplyColorToPiece also looks for Head's name in object names.
 */
namespace Coilvane;

public enum SnakePartType
{
    Head,
    Body,
    Tail,
    Elbow,
}
