namespace Client.Battle.Presentation.Environment;

/// <summary>Pooled objects queued by an int id (a type or a kind); a queue is made on first use.</summary>
public class PoolEnvir<T> where T : class
{
    private readonly Dictionary<int, Queue<T>> _dicPoolEnviroment = new(3);

    /// <summary>The oldest object queued under the id, or none.</summary>
    public T? SpawnEnviromentInPool(int id) => _dicPoolEnviroment.TryGetValue(id, out var queue) && queue.Count > 0 ? queue.Dequeue() : null;

    public void AddEnvirToPool(int id, T item) => Queue(id).Enqueue(item);

    public int Count(int id) => _dicPoolEnviroment.TryGetValue(id, out var queue) ? queue.Count : 0;

    public int Total => _dicPoolEnviroment.Values.Sum(q => q.Count);

    private Queue<T> Queue(int id)
    {
        if (!_dicPoolEnviroment.TryGetValue(id, out var queue))
            _dicPoolEnviroment[id] = queue = new Queue<T>(20);
        return queue;
    }
}
