namespace VarnelSDKSlim;

/// <summary>Raising the notifications whose handlers are plain actions; those of the game's own delegate types are raised with a loop over their handlers.</summary>
public static class RunEventRaising
{
    extension(RunEvent<Action> i_Event)
    {
        public void Raise()
        {
            foreach (Action handler in i_Event.Handlers)
            {
                handler();
            }
        }
    }

    extension<T1>(RunEvent<Action<T1>> i_Event)
    {
        public void Raise(T1 i_Arg1)
        {
            foreach (Action<T1> handler in i_Event.Handlers)
            {
                handler(i_Arg1);
            }
        }
    }

    extension<T1, T2>(RunEvent<Action<T1, T2>> i_Event)
    {
        public void Raise(T1 i_Arg1, T2 i_Arg2)
        {
            foreach (Action<T1, T2> handler in i_Event.Handlers)
            {
                handler(i_Arg1, i_Arg2);
            }
        }
    }

    extension<T1, T2, T3>(RunEvent<Action<T1, T2, T3>> i_Event)
    {
        public void Raise(T1 i_Arg1, T2 i_Arg2, T3 i_Arg3)
        {
            foreach (Action<T1, T2, T3> handler in i_Event.Handlers)
            {
                handler(i_Arg1, i_Arg2, i_Arg3);
            }
        }
    }
}
