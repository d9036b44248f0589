/*
 * Only StaticBatching lets BatchingOptimizer mark objects static; the other two clear the flag.
 */
namespace Coilvane.RenderingSystem;

public enum BatchingStrategy
{
    GPUInstancing,
    StaticBatching,
    DynamicBatching,
}
