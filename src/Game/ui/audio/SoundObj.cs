using HordeSquad.Engine.Audio;
using HordeSquad.Engine.Core;

namespace HordeSquad.Game.UI.Audio;

public partial class SoundManager
{
    /// <summary>One effect voice: a child object with its own audio source.</summary>
    public sealed class SoundObj
    {
        /// <summary>Makes a child named <paramref name="name"/> under <paramref name="parent"/> with a fresh source.</summary>
        public SoundObj(Transform? parent, string name)
        {
            gameObject = new GameObject(name);
            if (parent != null) gameObject.transform.SetParent(parent, false);
            aSource = gameObject.AddComponent<AudioSource>();
        }

        /// <summary>The voice's object.</summary>
        public GameObject gameObject { get; }

        /// <summary>The voice's source.</summary>
        public AudioSource aSource { get; }
    }
}
