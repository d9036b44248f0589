namespace Coilvane.Services.SaveSystem;

/// <summary>One attempt at a level: the snakes that have left, those that have collided, and the lives that remain.</summary>
public abstract class ProgressTracker
{
    private protected List<int> releasedSnakeIds = [];
    private protected List<int> collidedSnakeIds = [];
    private protected int currentLives;
    private protected LevelData? originalLevelData;

    private protected int SnakeCount => originalLevelData?.snakes.Count ?? 0;

    public List<int> GetReleasedSnakeIds() => [.. releasedSnakeIds];

    public List<int> GetCollidedSnakeIds() => [.. collidedSnakeIds];

    public bool HasSnakeCollided(int snakeId) => collidedSnakeIds.Contains(snakeId);

    /// <summary>Gives the player a fresh set of lives within the same attempt.</summary>
    public abstract void OnLivesReset(int newLives);

    private protected void Begin(LevelData level, int lives, IEnumerable<int> released, IEnumerable<int> collided)
    {
        originalLevelData = level;
        currentLives = lives;
        releasedSnakeIds = [.. released];
        collidedSnakeIds = [.. collided];
    }

    private protected static bool AddOnce(List<int> snakeIds, int snakeId)
    {
        var isNew = !snakeIds.Contains(snakeId);
        if (isNew)
        {
            snakeIds.Add(snakeId);
        }

        return isNew;
    }
}
