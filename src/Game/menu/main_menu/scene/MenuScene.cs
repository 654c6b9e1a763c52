using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The menu scene's controller: starts the manager and its strip, plays the menu music and reads the back key.</summary>
public class MenuScene : Behaviour
{
    public const string MenuMusic = "Sounds/M_Menu";

    [SerializeField] private MenuManager? _menuManager;
    [SerializeField] private SoundManagerGame? _soundManager;
    [SerializeField] private MenuBackFlowManager? _backFlow;

    public MenuManager? MenuManager { get => _menuManager; set => _menuManager = value; }
    public SoundManagerGame? SoundManager { get => _soundManager; set => _soundManager = value; }
    public MenuBackFlowManager? BackFlow { get => _backFlow; set => _backFlow = value; }

    /// <summary>Set once the strip is built and taps reach the tiles.</summary>
    public bool IsInteractive { get; private set; }

    protected override void Start()
    {
        _soundManager?.Initialize();
        _menuManager?.InitializeUI();
        _menuManager?.ShowButtonWhenCameraCompleteMove();
        SoundManagerGame.PlayMusic(Resources.Load<SoundInfo>(MenuMusic), true);
        IsInteractive = true;
    }

    protected override void Update()
    {
        if (!Input.BackPressed || _menuManager?.MenuScrollView == null) return;
        OnBack();
    }

    /// <summary>The back key closes the top sub-menu, else returns the strip to the main page.</summary>
    public void OnBack()
    {
        SoundManagerGame.PlaySfx(Resources.Load<SoundInfo>("Sounds/S_UI_Back"), Transform);
        _backFlow?.GoBack();
    }
}
