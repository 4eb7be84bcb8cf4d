/*
 * Lays coins in columns and the other pick-ups in rows across the lanes, out of pools that
 * InitialSpawn fills. Coins are counted as they are picked up or left behind, and when the count
 * reaches the size at the head of coinsInColumn, PoolCoins lays another column from
 * forwardPosition onwards. Rows are placed relative to the player instead: RecycleRows looks for
 * the last one to lie 100 m behind.
 */
namespace EndlessMode;

// Every pick-up comes from one of four pools, which are filled once and then gone through in turn.
public sealed partial class PowerUpsManager
{
    // In metres.
    private const float ColumnGap = 100f;
    private const float CoinGap = 5f;
    private const float CoinHeight = 0.6f;
    private const float RowHeight = 0.1f;
    private const float BoltsAhead = 300f;
    private const float MagnetsAhead = 200f;
    private const float HealthAhead = 500f;
    private const float PassedBy = 100f;

    private const int FirstColumns = 3;

    public SceneObject? coinPrefab;

    /// <summary>The pool's size. With less than three whole columns, a new one takes coins from the road ahead.</summary>
    public float spawnCoins = 10f;

    public int minSpawnCoinsInColumn = 5;
    public int maxSpawnCoinsInColumn = 7;
    public SceneObject? boosterPrefab;
    public float spawnBoosters = 10f;
    public int minBoostersInRow = 1;
    public int maxBoostersInRow = 4;
    public SceneObject? magnetPrefab;
    public float spawnMagnets = 10f;
    public int minMagnetsInRow = 1;
    public int maxMagnetsInRow = 4;
    public SceneObject? healthPrefab;
    public float spawnHealths = 10f;
    public int minHealthsInRow = 1;
    public int maxHealthsInRow = 4;
    public List<SceneObject> _Coins = [];
    public List<SceneObject> _Boosters = [];
    public List<SceneObject> _Magnets = [];
    public List<SceneObject> _Healths = [];

    /// <summary>The sizes of the open columns, oldest first.</summary>
    private readonly List<int> coinsInColumn = [];

    /// <summary>The lanes that are still free in the row being laid.</summary>
    private readonly List<Vector3> spawnPosition = [];

    /// <summary>Where the last column of coins ended.</summary>
    private Vector3 forwardPosition;

    private bool isInitial = true;
    private int coinsPassed;

    // The next object of each pool.
    private int coinIndex;
    private int boosterIndex;
    private int magnetIndex;
    private int lifeIndex;

    private float TargetZ => _Target?.Position.Z ?? 0f;

    /// <summary>
    /// Call it once, with the target in place, as Fill appends to the pools. They must be filled
    /// before anything is laid, and isInitial may fall only after PoolCoins has read it.
    /// </summary>
    public void InitialSpawn()
    {
        if (!_Target.Exists())
            return;

        Fill(_Coins, coinPrefab, spawnCoins);
        Fill(_Boosters, boosterPrefab, spawnBoosters);
        Fill(_Magnets, magnetPrefab, spawnMagnets);
        Fill(_Healths, healthPrefab, spawnHealths);
        PoolCoins();
        PoolBoosters();
        PoolMagnets();
        isInitial = false;
    }

    public void PoolCoins()
    {
        if (_Coins.Count == 0 || LaneManager.Instance is not { } lanes)
            return;

        // The upper bound is exclusive, so the + 1 lets the maximum be drawn. The size is listed
        // once even for the three opening columns, so the first column's worth of counted coins
        // already brings a fourth.
        int spawnCoinsInColumn = Chance.Whole(minSpawnCoinsInColumn, maxSpawnCoinsInColumn + 1);
        coinsInColumn.Add(spawnCoinsInColumn);
        for (int waveCount = isInitial ? FirstColumns : 1; waveCount > 0; waveCount--)
        {
            Vector3 lane = Chance.Pick(lanes.totalLanes).Position + Vector3.Up * CoinHeight;
            forwardPosition += Vector3.Forward * ColumnGap;
            for (int i = 0; i < spawnCoinsInColumn; i++)
            {
                PutNext(_Coins, ref coinIndex, forwardPosition + lane);
                // With a size of 5 and a start at 0, forwardPosition puts the coins at 100 to 120
                // m, ends at 125 and begins the next column at 225.
                forwardPosition += Vector3.Forward * CoinGap;
            }
        }
    }

    public void PoolBoosters() => LayRow(_Boosters, ref boosterIndex, minBoostersInRow, maxBoostersInRow, BoltsAhead);

    public void PoolMagnets() => LayRow(_Magnets, ref magnetIndex, minMagnetsInRow, maxMagnetsInRow, MagnetsAhead);

    public void PoolLives()
    {
        // At MostHits, or without a controller, nothing is laid and lifeIndex stays as it is, so
        // RecycleRows asks again in the next frame.
        if (GameplayController.Instance?.allowedHits < GameplayController.MostHits)
            LayRow(_Healths, ref lifeIndex, minHealthsInRow, maxHealthsInRow, HealthAhead);
    }

    /// <summary>
    /// The pool must not be empty, which the callers check. Moving comes before activation, so the
    /// object does not show up at its old place. With ten objects the index goes from 9 back to 0.
    /// </summary>
    private static void PutNext(List<SceneObject> pool, ref int next, Vector3 place)
    {
        pool[next].Transform.Position = place;
        pool[next].SetActive(true);
        next = (next + 1) % pool.Count;
    }

    private void Fill(List<SceneObject> pool, SceneObject? template, float size)
    {
        for (int i = 0; template.Exists() && i < size; i++)
        {
            pool.Add(template.Clone(Vector3.Zero, Quaternion.Identity, this));
            pool[^1].SetActive(false);
        }
    }

    private void LayRow(List<SceneObject> pool, ref int next, int fewest, int most, float ahead)
    {
        if (pool.Count == 0 || LaneManager.Instance is not { } lanes)
            return;

        spawnPosition.Clear();
        foreach (Transform lane in lanes.totalLanes)
            spawnPosition.Add(lane.Position);

        int count = Chance.Whole(fewest, most + 1);
        // With four lanes a draw of 4 becomes 3, which leaves one lane free.
        if (count >= spawnPosition.Count)
            count--;
        for (; count > 0 && spawnPosition.Count > 0; count--)
        {
            int positionIndex = Chance.Whole(0, spawnPosition.Count);
            PutNext(pool, ref next, spawnPosition[positionIndex] + new Vector3(0f, RowHeight, TargetZ + ahead));
            spawnPosition.RemoveAt(positionIndex);
        }
    }

    private void RecycleCoins()
    {
        foreach (SceneObject coin in _Coins)
        {
            if (!coin.ActiveSelf || !IsPassed(coin))
                continue;
            // Hidden before it is counted, since the count may lay a new column that reuses this
            // very coin and has to leave it active.
            coin.SetActive(false);
            CountPassedCoin();
        }
    }

    /// <summary>
    /// CoinTriggered and RecycleCoins both come here: in a column of 6, four coins picked up and
    /// two missed bring the next column.
    /// </summary>
    private void CountPassedCoin()
    {
        coinsPassed++;
        if (coinsInColumn.Count == 0 || coinsPassed < coinsInColumn[0])
            return;

        coinsPassed = 0;
        coinsInColumn.RemoveAt(0);
        PoolCoins();
    }

    private void RecycleRows()
    {
        // No bolts are laid during a boost, and no magnets while one works. The last row stays
        // passed meanwhile, so a new one follows soon after the end.
        if (!isBooster && IsLastPassed(_Boosters, boosterIndex))
            PoolBoosters();
        if (!isMagnet && IsLastPassed(_Magnets, magnetIndex))
            PoolMagnets();
        if (IsLastPassed(_Healths, lifeIndex))
            PoolLives();
    }

    /// <summary>A pool that has laid nothing yet is judged by its first object, at the origin: that starts the health rows.</summary>
    private bool IsLastPassed(List<SceneObject> pool, int next) => pool.Count > 0 && IsPassed(pool[Math.Max(next - 1, 0)]);

    private bool IsPassed(SceneObject pickUp) => TargetZ - pickUp.Transform.Position.Z >= PassedBy;
}
