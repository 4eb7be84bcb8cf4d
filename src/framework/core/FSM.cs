using Hairpin.Game;

namespace Velm.Core;

/// <summary>The framework's table-driven state machine.</summary>
internal static class FSM
{
    /// <summary>
    /// A machine with keys of type <typeparamref name="K"/>. Derive from it, naming the new class as <typeparamref name="T"/>.
    /// </summary>
    public abstract class Object<T, K>(TimeSource source) where T : Object<T, K> where K : notnull
    {
        private readonly Dictionary<K, State<T, K>> states = [];
        private State<T, K>? state;
        private State<T, K>? prevState;

        /// <summary>Runs on the master clock.</summary>
        protected Object()
            : this(TimeManager.Instance?.MasterSource ?? throw new InvalidOperationException("The scene has no TimeManager."))
        {
        }

        /// <summary>A state's callback; the time is the clock's total time, not a step.</summary>
        public delegate void Function(T self, float time);

        public TimeSource TimeSource { get; set; } = source;

        /// <summary>
        /// Setting leaves the current state and enters the new one at once, from inside a callback too. An unknown key leaves
        /// the machine without a state, and then there is none to read.
        /// </summary>
        public K State
        {
            get => KeyOf(state);
            set
            {
                prevState = state;
                Call(state?.onExit);
                state = states.GetValueOrDefault(value);
                Call(state?.onEnter);
            }
        }

        public K PrevState => KeyOf(prevState);

        /// <summary>Throws for a key that the machine already has.</summary>
        public void AddState(K key, Function onEnter, Function onExec, Function onExit) =>
            states.Add(key, new State<T, K>(key, onEnter, onExec, onExit));

        public void Update() => Call(state?.onExec);

        private static K KeyOf(State<T, K>? state) =>
            state is null ? throw new InvalidOperationException("The machine has no such state yet.") : state.key;

        private void Call(Function? callback) => callback?.Invoke((T)this, TimeSource.TotalTime);
    }

    /// <summary>A key with what happens on entering, in and on leaving the state.</summary>
    public sealed record State<T, K>(K key, Object<T, K>.Function onEnter, Object<T, K>.Function onExec, Object<T, K>.Function onExit)
        where T : Object<T, K> where K : notnull;
}
