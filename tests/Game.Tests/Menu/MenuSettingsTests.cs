/*
 * Checks that the menu's settings agree in three places: the stored value, the marks on the screen
 * and the effect itself, such as music, render quality or the steering guard. Values given to
 * MenuHost.Start are stored before the menu starts, so they test what startup reads; m.Store then
 * shows what the handlers write. The guard, Main_Menu_Controller.controller, is static and
 * outlives the menu scene, so the first menu start of a run and later ones are tested apart.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuSettingsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SoundBtn_Twice_RestoresValueAndButtons(int stored)
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.ClickSoundOff, stored));
        // Taken from the menu as it started, because which of the two buttons shows depends on the
        // stored value.
        var before = (m.Menu.sOff.ActiveSelf, m.Menu.sOn.ActiveSelf);
        m.Menu.Sound_Btn();
        Assert.Equal(stored == 0 ? 1 : 0, m.Store.Values[SaveKeys.ClickSoundOff]);
        Assert.NotEqual(before, (m.Menu.sOff.ActiveSelf, m.Menu.sOn.ActiveSelf));
        m.Menu.Sound_Btn();
        Assert.Equal(stored, m.Store.Values[SaveKeys.ClickSoundOff]);
        Assert.Equal(before, (m.Menu.sOff.ActiveSelf, m.Menu.sOn.ActiveSelf));
    }

    [Fact]
    public void SoundButton_ClickedInSettings_SilencesTheNextClicks()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Settings");
        m.Click("Settings/Card/Sound/On");
        // sOn is the button that shows while the sound is off, so after this press it must be
        // visible.
        Assert.True(m.Menu.sOn.ActiveSelf);
        // Counted after the press that turned the sound off, so only the Back press can change the
        // number.
        var clicks = m.ClicksPlayed();
        m.Click("Settings/Card/Back");
        Assert.Equal(clicks, m.ClicksPlayed());
    }

    [Fact]
    public void MusicBtn_FromStoredOff_PlaysAndStoresOn()
    {
        // The key holds "off": 1 means silent, so the first press has to store 0.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MusicOff, 1));
        Assert.False(m.Menu.music.IsPlaying);
        m.Menu.Music_Btn();
        Assert.True(m.Menu.music.IsPlaying);
        Assert.Equal(0, m.Store.Values[SaveKeys.MusicOff]);
        // mOff shows while the music plays, in the same way as the sound buttons.
        Assert.True(m.Menu.mOff.ActiveSelf);
        m.Menu.Music_Btn();
        Assert.False(m.Menu.music.IsPlaying);
        Assert.Equal(1, m.Store.Values[SaveKeys.MusicOff]);
    }

    /// <summary>The guard's table, from a stored "Cont" of 0 (the guard starts at 0).</summary>
    [Theory]
    [InlineData("S", null, 0)]
    [InlineData("T", 1, 2)]
    [InlineData("TS", 0, 0)]
    [InlineData("TSS", 0, 0)]
    [InlineData("TT", 1, 2)]
    [InlineData("TST", 1, 2)]
    public void SteeringTouch_FollowTheGuard(string presses, int? cont, int guard)
    {
        // Steering acts only when the guard is 2: it stores 0 and sets the guard back to 0. Touch
        // acts from 0: it stores 1 and sets the guard to 2. So "S" stores nothing, while "TS" goes
        // from 1 and 2 to 0 and 0.
        var m = MenuHost.Start();
        foreach (var c in presses)
        {
            if (c == 'S')
                m.Menu.Steering();
            else
                m.Menu.Touch();
        }
        // A key never written reads as null here, which keeps an ignored press apart from a stored
        // 0.
        Assert.Equal(cont, m.Store.Values.TryGetValue(SaveKeys.ControlStyle, out var v) ? (int)v : null);
        Assert.Equal(guard, Main_Menu_Controller.controller);
    }

    /// <summary>The mended fault: the guard starts from the stored "Cont" the first time the menu
    /// starts in a run, so Steering works after a restart with touch buttons stored.</summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    public void Guard_FirstMenuStartOfARun_StartsFromStoredCont(int? cont, int guard)
    {
        var m = MenuHost.Start(p =>
        {
            // Null stands for a store without the key, which must start the guard at 0 just as a
            // stored 0 does. The other values tried, 1 and 5, both start it at 2.
            if (cont is { } c)
                p.SetInt(SaveKeys.ControlStyle, c);
        });
        Assert.Equal(guard, Main_Menu_Controller.controller);
        // With the guard at 2, the very first Steering press has to take effect, without a Touch
        // before it.
        if (guard == 2)
        {
            m.Menu.Steering();
            Assert.Equal(0, m.Store.Values[SaveKeys.ControlStyle]);
            Assert.Equal(0, Main_Menu_Controller.controller);
        }
    }

    [Fact]
    public void Guard_LaterMenuStartsOfTheRun_KeepTheToggleRules()
    {
        var m = MenuHost.Start();
        // A level switches to touch buttons on its own; the menu's guard is not read again.
        Prefs.SetInt(SaveKeys.ControlStyle, 1);
        m.Engine.Scenes.LoadScene(SceneNames.MainMenu);
        m.Host.Step(2);
        // The store now holds 1, but the guard keeps the 0 of the first start. Steering is
        // therefore ignored and the stored 1 stays.
        Assert.Equal(0, Main_Menu_Controller.controller);
        m.Menu.Steering();
        Assert.Equal(1, m.Store.Values[SaveKeys.ControlStyle]);
    }

    [Fact]
    public void ControlButtons_ShowTheStoredStyleAtOnce()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Settings");
        m.Click("Settings/Card/Controls/BUTTONS");
        Assert.True(m.Choices.touchMark.ActiveSelf);
        Assert.False(m.Choices.steeringMark.ActiveSelf);
        m.Click("Settings/Card/Controls/WHEEL");
        Assert.True(m.Choices.steeringMark.ActiveSelf);
        Assert.Equal(0, m.Store.Values[SaveKeys.ControlStyle]);
    }

    [Theory]
    [InlineData("FrontSensor", SaveKeys.FrontSensor)]
    [InlineData("BackSensor", SaveKeys.BackSensor)]
    public void SensorButtons_StoreTheChoiceAndShowItAtOnce(string row, string key)
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Settings");
        m.Click($"Settings/Card/{row}/OFF");
        // Sensor choices are stored as the words "True" and "False", unlike the sound and control
        // settings, which are numbers.
        Assert.Equal("False", m.Store.Values[key]);
        var (on, off) = row == "FrontSensor" ? (m.Menu.frontSensOn, m.Menu.frontSensOff) : (m.Menu.backSensOn, m.Menu.backSensOff);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        m.Click($"Settings/Card/{row}/ON");
        Assert.Equal("True", m.Store.Values[key]);
        Assert.True(on.ActiveSelf);
    }

    [Theory]
    [InlineData("False", false)]
    [InlineData("True", true)]
    [InlineData("yes", false)]
    public void SensorIndicators_NextStartup_ShowTheStoredValue(string stored, bool on)
    {
        var m = MenuHost.Start(p =>
        {
            // Marks this as a later start than the first, so the stored sensor value is the one to
            // be shown. "yes" must read as off.
            p.SetInt(SaveKeys.FirstRunDone, 1);
            p.SetString(SaveKeys.FrontSensor, stored);
        });
        Assert.Equal(on, m.Menu.frontSensOn.ActiveSelf);
        Assert.Equal(!on, m.Menu.frontSensOff.ActiveSelf);
    }

    [Fact]
    public void FrontSensorHandler_LeavesTheIndicators()
    {
        var m = MenuHost.Start();
        // Called directly, the handler writes the store and leaves the indicator as it was, still
        // on.
        m.Menu.FrontSensor(false);
        Assert.Equal("False", m.Store.Values[SaveKeys.FrontSensor]);
        Assert.True(m.Menu.frontSensOn.ActiveSelf);
    }

    [Theory]
    [InlineData("LOW", 0, RenderQuality.Low)]
    [InlineData("MEDIUM", 1, RenderQuality.Medium)]
    [InlineData("HIGH", 2, RenderQuality.High)]
    public void GraphicsButtons_MarkOneAndSetTheHostQuality_NotTheStore(string button, int index, RenderQuality quality)
    {
        var m = MenuHost.Start();
        // The starting quality must differ from the one chosen, or the test could pass without any
        // change: HIGH starts from low, the other two from high.
        m.Engine.Display.Quality = index == 2 ? RenderQuality.Low : RenderQuality.High;
        m.Click("Main/Side/Settings");
        // Cleared after the settings panel is open, so any write found below was made by the
        // graphics button.
        m.Store.Calls.Clear();
        m.Click("Settings/Card/Graphics/" + button);
        // The first child of each graphics button is its highlight, and only the pressed button
        // may show it.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == index), m.Menu.GraphicsButton.Select(b => b.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.Equal(quality, m.Engine.Display.Quality);
        Assert.DoesNotContain(m.Store.Calls, c => c.StartsWith("set", StringComparison.Ordinal));
    }

    [Fact]
    public void GraphicsHighlight_AtStart_ShowsTheHostQuality()
    {
        // Set before the scene opens, so the highlight has to come from the host's quality at
        // startup.
        var m = MenuHost.Start(before: h => h.Engine.Display.Quality = RenderQuality.Medium);
        Assert.Equal([false, true, false], m.Menu.GraphicsButton.Select(b => b.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void AimSlider_Moved_WritesOnlyAimS()
    {
        var m = MenuHost.Start();
        // Drops the writes made at startup. The exact list below then proves that one move of the
        // slider makes one write, to its own key.
        m.Store.Calls.Clear();
        m.Menu.AimS.Value = 0.8f;
        Assert.Equal(["set Aim_S=0.8"], m.Store.Calls.Where(c => c.StartsWith("set", StringComparison.Ordinal)));
    }
}
