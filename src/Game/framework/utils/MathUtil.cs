namespace Game.Framework;

/// <summary>Shuffling.</summary>
public static class MathUtil
{
    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static T[] ArrayRandom<T>(T[] array)
    {
        Shuffle(array);
        return array;
    }

    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static List<T> ListRandom<T>(List<T> list)
    {
        Shuffle(list);
        return list;
    }

    /// <summary>Swaps two items; an index out of range is logged and changes nothing.</summary>
    public static IList<T> Swap<T>(IList<T> list, int index1, int index2)
    {
        if ((uint)index1 >= list.Count || (uint)index2 >= list.Count)
        {
            LogUtil.LogError($"MathUtil::Swap->{index1} or {index2} is outside a list of {list.Count}");
            return list;
        }

        (list[index1], list[index2]) = (list[index2], list[index1]);
        return list;
    }

    private static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            Swap(list, i, Rand.Range(i, list.Count));
        }
    }
}
