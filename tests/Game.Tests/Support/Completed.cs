namespace Game.Tests.Support;

/// <summary>Results of game tasks, which run on the frame loop the test drives: they are either done or a fault.</summary>
public static class Completed
{
    public static T Of<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, $"The task is {task.Status}: {task.Exception?.GetBaseException().Message}");
        return task.GetAwaiter().GetResult();
    }
}
