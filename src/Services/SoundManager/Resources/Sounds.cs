/*
 * Gives each sound identifier a compile-checked property that looks its clip up at run time. A
 * property calls Get without an argument, the compiler fills in the property's own name, and
 * SoundsResourcesRuntime.Get finds the clip listed under that identifier. Nothing is cached here,
 * so each read is a fresh lookup and fails with KeyNotFoundException when the runtime table does
 * not exist yet or lacks the name. The nested classes only sort the properties for the caller:
 * their names take no part in the lookup.
 */
using System.Runtime.CompilerServices;
using Velmora.SoundManager;

/// <summary>The clips listed in content/sound-resources, by owner. Each property is named after its identifier.</summary>
public static class Sounds
{
    /// <summary>
    /// Moving a property to another nested class changes the calling code but not the clip, because
    /// only the property name reaches the lookup.
    /// </summary>
    public static class UIBase
    {
        public static AudioClip ui_click => Get();
        public static AudioClip ui_error => Get();
        public static AudioClip ui_popup_show_normal => Get();
        public static AudioClip ui_reward_appear => Get();
        public static AudioClip ui_open_reward_screen => Get();
    }

    public static class Music
    {
        /// <summary>
        /// Reading Sounds.Music.ui_main_theme becomes Get("ui_main_theme"), which returns the clip
        /// without playing it; a caller hands it on, for example to SoundManager.PlayMusic.
        /// </summary>
        public static AudioClip ui_main_theme => Get();
        public static AudioClip prolog_main_theme => Get();
        public static AudioClip misteryforest_main_theme_boss => Get();
        public static AudioClip misteryforest_main_theme => Get();
    }

    public static class Kestie
    {
        /// <summary>
        /// The spelling is the lookup key, so it has to match the identifier in the JSON letter by
        /// letter; a rename on one side only compiles and then throws when the property is read.
        /// </summary>
        public static AudioClip kestie_curcuit_brake => Get();
        public static AudioClip kestie_damage => Get();
        public static AudioClip kestie_die => Get();
        public static AudioClip kestie_fog_pop => Get();
        public static AudioClip kestie_happy => Get();
        public static AudioClip kestie_judge_loop => Get();
        public static AudioClip kestie_jump => Get();
        public static AudioClip kestie_lose_life => Get();
        public static AudioClip kestie_move => Get();
        public static AudioClip kestie_revive => Get();
        public static AudioClip kestie_start => Get();
        public static AudioClip kestie_voice_2_2 => Get();
    }

    public static class Psychopomps
    {
        public static AudioClip psychopomps_action => Get();
        public static AudioClip psychopomps_death => Get();
        public static AudioClip psychopomps_in => Get();
        public static AudioClip psychopomps_out => Get();
        public static AudioClip psychopomps_reaction => Get();
        public static AudioClip psychopomps_voice_1 => Get();
        public static AudioClip psychopomps_voice_2 => Get();
    }

    public static class Mormo
    {
        public static AudioClip mormo_attack_in => Get();
        public static AudioClip mormo_attack_loop => Get();
        public static AudioClip mormo_attack_out => Get();
        public static AudioClip mormo_judge => Get();
        public static AudioClip mormo_voice_2_1 => Get();
        public static AudioClip mormo_voice_2_2 => Get();
    }

    public static class Fury
    {
        public static AudioClip fury_voice => Get();
        public static AudioClip fury_fly => Get();
        public static AudioClip fury_disapear => Get();
        public static AudioClip fury_attack => Get();
        public static AudioClip fury_appear => Get();
    }

    public static class Gramps
    {
        public static AudioClip gramps_fog_appear => Get();
        public static AudioClip gramps_fog_disappear => Get();
        public static AudioClip gramps_open_eyes => Get();
        public static AudioClip gramps_voice_2 => Get();
    }

    public static class Pickle
    {
        public static AudioClip pickle_ftue_effect => Get();
        public static AudioClip pickle_voice_1 => Get();
        public static AudioClip pickle_voice_2 => Get();
        public static AudioClip pickle_voice_3 => Get();
        public static AudioClip pickle_voice_4 => Get();
    }

    public static class UI
    {
        public static AudioClip ui_bonsai_chain => Get();
        public static AudioClip ui_chest_open => Get();
        public static AudioClip ui_lose_screen => Get();
        public static AudioClip ui_lose_screen_loop => Get();
        public static AudioClip ui_new_story_open => Get();
        public static AudioClip ui_popup_show_negative => Get();
        public static AudioClip ui_puzzle_show => Get();
        public static AudioClip ui_puzzle_unlock => Get();
        public static AudioClip ui_revive_timer => Get();
        public static AudioClip ui_reward_appear_luxury => Get();
        public static AudioClip ui_shuffle_screen => Get();
        public static AudioClip ui_star_appear => Get();
        public static AudioClip ui_win_screen => Get();
    }

    public static class Effect
    {
        /// <summary>
        /// The capital letter counts: the table is a dictionary with the default, case-sensitive
        /// string comparison, so "firework" would not be found.
        /// </summary>
        public static AudioClip Firework => Get();
        public static AudioClip ghost_leave => Get();
        public static AudioClip portal_in_Healing_02_ => Get();
        /// <summary>
        /// The trailing underscore belongs to the identifier too.
        /// </summary>
        public static AudioClip portal_loop_Holy_Cast_Loop_1_ => Get();
    }

    /// <summary>
    /// Must be called directly from a property and without an argument, since CallerMemberName
    /// supplies the name of the calling member. Called from a helper method, it would look up the
    /// helper's name instead.
    /// </summary>
    private static AudioClip Get([CallerMemberName] string soundId = "") => SoundsResourcesRuntime.Get(soundId);
}
