using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Hosting;

/// <summary>The failures that a test has ordered.</summary>
sealed class Outages
{
    readonly List<(string Path, Refusal Answer)> planned = [];

    /// <summary>How many are planned, so that a server with none takes no lock for each request.</summary>
    volatile int count;

    public void Plan(int count, string path, Refusal answer)
    {
        lock (planned)
        {
            planned.AddRange(Enumerable.Repeat((path, answer), count));
            this.count = planned.Count;
        }
    }

    /// <summary>Uses up the first failure that is planned for the path.</summary>
    public Refusal? Take(string path)
    {
        if (count == 0)
            return null;
        lock (planned)
        {
            var index = planned.FindIndex(outage => path.Contains(outage.Path, StringComparison.OrdinalIgnoreCase));
            if (index < 0)
                return null;
            var answer = planned[index].Answer;
            planned.RemoveAt(index);
            count = planned.Count;
            return answer;
        }
    }
}
