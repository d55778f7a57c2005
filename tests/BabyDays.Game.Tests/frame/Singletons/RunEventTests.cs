/*
 * Checks RunEvent when handlers come and go during a raise, when one raise starts inside another,
 * and when a handler is added twice. Handlers write their name and the raise's argument to
 * m_Heard, so the order of that list shows who was called in which raise. xUnit creates a new
 * instance of the class for each test, so both fields start empty.
 */
using BabyDays.Game.Hosting;
using VarnelSDKSlim;

namespace BabyDays.Game.Tests.Frame;

/// <summary>A notification calls whom a multicast delegate taken at the start of the raise would call.</summary>
public class RunEventTests
{
    private readonly RunEvent<Action<string>> m_Event = new();
    private readonly List<string> m_Heard = [];

    [Fact]
    public void A_handler_taken_off_during_a_raise_still_hears_that_raise_and_no_later_one()
    {
        using var game = GameRunner.Start();
        // Kept in a variable because Remove needs an equal delegate: calling Hear again would give
        // a new closure that matches nothing.
        Action<string> second = Hear("second");
        m_Event.Add(i_Raise =>
        {
            m_Heard.Add("first " + i_Raise);
            m_Event.Remove(second);
        });
        m_Event.Add(second);

        m_Event.Raise("a");
        m_Event.Raise("b");

        Assert.Equal(["first a", "second a", "first b"], m_Heard);
    }

    [Fact]
    public void A_handler_put_on_during_a_raise_hears_from_the_next_raise()
    {
        using var game = GameRunner.Start();
        bool added = false;
        m_Event.Add(i_Raise =>
        {
            m_Heard.Add("first " + i_Raise);
            // Without the flag, raise "b" would add a second late handler.
            if (!added)
            {
                added = true;
                m_Event.Add(Hear("late"));
            }
        });

        m_Event.Raise("a");
        m_Event.Raise("b");

        Assert.Equal(["first a", "first b", "late b"], m_Heard);
    }

    [Fact]
    public void A_raise_begun_inside_a_raise_after_a_removal_skips_the_handler_taken_off()
    {
        using var game = GameRunner.Start();
        Action<string> second = Hear("second");
        m_Event.Add(i_Raise =>
        {
            m_Heard.Add("first " + i_Raise);
            // Only the outer raise starts another one; without this condition the handler would
            // raise itself without end.
            if (i_Raise == "outer")
            {
                m_Event.Remove(second);
                m_Event.Raise("inner");
            }
        });
        m_Event.Add(second);

        m_Event.Raise("outer");

        // The inner raise begins after the removal and skips the second handler, while the outer
        // one keeps the handlers it began with and calls it last.
        Assert.Equal(["first outer", "first inner", "second outer"], m_Heard);
    }

    [Fact]
    public void Taking_off_a_handler_put_on_twice_removes_its_last_subscription()
    {
        using var game = GameRunner.Start();
        Action<string> twice = Hear("twice");
        m_Event.Add(twice);
        m_Event.Add(Hear("once"));
        m_Event.Add(twice);

        // The subscriptions are twice, once, twice. Dropping the last leaves twice, once; dropping
        // the first would reverse the order heard.
        m_Event.Remove(twice);
        m_Event.Raise("a");

        Assert.Equal(["twice a", "once a"], m_Heard);
    }

    private Action<string> Hear(string i_Name) => i_Raise => m_Heard.Add(i_Name + " " + i_Raise);
}
