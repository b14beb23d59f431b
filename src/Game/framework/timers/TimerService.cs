/*
 * Runs timers in three lists, one for each update type, driven by the app's update, fixed-update
 * and late-update events. Start takes a timer from the pool of its type, gives it an id and enters
 * it in a list and in the id map. Each pass updates the valid timers of its list; one found
 * invalid leaves the list and the map, and its id and object go back for reuse.
 */
using Engine.Diagnostics;

namespace Game.Framework;

/// <summary>The lists and pools behind <see cref="TimeManager"/>; it joins the app's frame when it is created.</summary>
internal sealed class TimerService
{
    // Room for more timers than run at once, and spare timers of each kind: a thief's or a crane's first visit to a settled
    // farm then neither grows a list nor makes a timer.
    private const int Room = 128;
    private const int SparesOfAKind = 16;

    private readonly List<Entry>[] timers = [new(Room), new(Room), new(Room)];
    private readonly Dictionary<int, ITimer> timerDic = new(Room);
    private readonly Dictionary<Type, IKindPool> pools = [];
    private readonly IDPool idPool = new(1);

    public TimerService()
    {
        App.OnUpdate += (delta, unscaled) => Pass(TimerUpdateType.Update, delta, unscaled);
        App.OnFixedUpdate += (delta, unscaled) => Pass(TimerUpdateType.FixedUpdate, delta, unscaled);
        App.OnLateUpdate += (delta, unscaled) => Pass(TimerUpdateType.LateUpdate, delta, unscaled);
    }

    private interface IKindPool
    {
        void TakeBack(TimerBase timer);
    }

    public T Start<T>(TimerUpdateType updateType, bool isUnscale)
        where T : TimerBase, new()
    {
        // Max is the excluded upper bound; the value indexes the array of lists below, so one out
        // of range must be replaced first.
        if (updateType is < TimerUpdateType.Update or >= TimerUpdateType.Max)
        {
            LogUtil.LogError($"TimeManager::Start->{updateType} is not a timer list, using Update");
            updateType = TimerUpdateType.Update;
        }

        if (pools.TryGet(typeof(T)) is not KindPool<T> pool)
        {
            pools[typeof(T)] = pool = new KindPool<T>();
            pool.Preload(SparesOfAKind);
        }

        T timer = pool.Get();
        timer.ID = idPool.Get();
        timer.IsUnscale = isUnscale;
        // The entry carries its pool, so a pass can hand the timer back without looking up its
        // type.
        timers[(int)updateType].Add(new Entry(timer, pool));
        timerDic[timer.ID] = timer;
        return timer;
    }

    public ITimer? Find(int id) => timerDic.TryGet(id);

    private void Pass(TimerUpdateType updateType, float deltaTime, float unscaledDeltaTime)
    {
        List<Entry> list = timers[(int)updateType];
        // The count is read again at each step, so a timer that a callback adds to this list is
        // reached in the same pass.
        for (int i = 0; i < list.Count; i++)
        {
            (TimerBase timer, IKindPool pool) = list[i];
            if (timer.IsValid)
            {
                AllocationProbe.Mark probe = AllocationProbe.Begin();
                timer.Update(timer.IsUnscale ? unscaledDeltaTime : deltaTime);
                AllocationProbe.End(probe, timer.Command ?? (object)timer, "timer");
                continue;
            }

            // Stepping back keeps the next entry from being skipped: after removing index 2, i is
            // 1 and the loop returns it to 2.
            list.RemoveAt(i--);
            timerDic.Remove(timer.ID);
            idPool.Recycle(timer.ID);
            pool.TakeBack(timer);
        }
    }

    private readonly record struct Entry(TimerBase Timer, IKindPool Pool);

    private sealed class KindPool<T> : ObjectPool<T>, IKindPool
        where T : TimerBase, new()
    {
        public void TakeBack(TimerBase timer) => Recycle((T)timer);
    }
}
