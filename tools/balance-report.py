#!/usr/bin/env python3
"""Balance report: per stage, enemy hit points against the damage a player on the curve deals,
and how long a stage, its boss and the whole climb take.

    python3 tools/balance-report.py [data-dir] [--rebirth]   (--rebirth: also the climb after a rebirth from stage 15)

It also reports the gear ladder of each kind (what a part is worth at level 0 and at its limit, the copies a gold
level takes and what the levels cost), the weapon power each boss asks for, and the potion budget: what a spin
costs at the lowest and the highest bet against what the reels and the timed refill give back, and what a
won boss and the potion mission pay on top (in spins of the highest bet: a few, so the stock stays near its cap).

The rebirth loop is reported the way the autoplayer plays it: reborn once a rebirth is open and either a stage
stalls the climb for 10 minutes or its stones would at least double the stones earned so far; the stones go on
power first (the other upgrades are left out of the model).

A rough expected-value model, not a simulation. The player:
- plays auto spin at the stage's highest bet and never waits between spins;
- spends all gold on gold boxes and all gems on gem boxes as they come, and wears the (median) best weapon
  drawn so far at level 0 (upgrades, helmet gold and cloak speed are left out, so it is conservative);
- after a rebirth puts every bluestone into power steps (gear is lost and drawn again).
Times follow the reel, strike and walk timings of the game; potions are covered by the stock,
the timed refill and the potion symbols, and the report shows the wait when they are not.
"""
import json
import math
import os
import sys

DATA = next((a for a in sys.argv[1:] if not a.startswith('--')),
            os.path.join(os.path.dirname(__file__), '..', 'src', 'Game', 'Data'))


def table(name):
    with open(os.path.join(DATA, name), encoding='utf-8') as f:
        return sorted(json.load(f), key=lambda r: r['ID'])


stages = table('Stage.json')
bets = table('Betting.json')
symbols = table('Chance_Symbol.json')
weapons = table('Part_Weapon.json')
gear = {k: table(f'Part_{k}.json') for k in ('Weapon', 'Helmet', 'Glove', 'Cloak')}
grades = table('Chance_Gacha.json')
kinds = table('Chance_Part.json')
bal = table('Balance.json')[0]

# Rebirth window defaults (scene values).
NEED_STAGE, POWER_PERCENT, POWER_PRICE = 9, 50, 2

J = bal['jackpotMulti']
P_VOL = bal['onePortionVolume']
m = bal['subStageMulti']
w = [s['chance'] for s in symbols]
p = [x / sum(w) for x in w]
count = [P_VOL, 1, 1, 1, 1, 2, 3]
p_jack = sum(x ** 3 for x in p)


def per_spin(sym, forced_sword_every=10):
    """Expected amount of a symbol's count per spin (per unit of bet for swords and gems)."""
    ids = [sym] if isinstance(sym, int) else sym
    normal = sum(3 * p[i] * count[i] * (1 + (J - 1) * p[i] ** 2) for i in ids)
    # Every tenth counted spin is a grade-1 sword jackpot instead of a draw.
    forced = 3 * J * 1 if 4 in ids else 0
    return normal * (1 - 1 / forced_sword_every) + forced / forced_sword_every


SWORDS_PER_V = per_spin([4, 5, 6])
POTIONS = per_spin(0)
GEMS_PER_V = per_spin(2)
THUNDER_UNITS = per_spin(3)
JACKPOTS = p_jack * 0.9 + 0.1
REELS = 1.75 + 0.2 + 1.0 * sum(x * x for x in p)   # reel 2 loops longer when reels 0 and 1 match


def sword_row(s):
    r = [b['unlockStage_Sword'] for b in bets]
    if r[0] <= s <= r[1]:
        return 0
    for k in range(1, 7):
        if r[k] < s <= r[k + 1]:
            return k
    return 7 if s > r[7] else 0


def spin_cycle(swords, S, kills):
    """Seconds of one spin with its attack (scaled = unscaled here: no cloak)."""
    strikes = swords / S
    if strikes < 1:
        return REELS + strikes * (0.7 + 0.6 + 0.2) + (1 - strikes) * 1.0, strikes * 1.5
    attack = 0.52 + 0.6 * strikes + 0.3 * kills + 0.2
    return REELS + attack, attack


def thunder_factor(cycle):
    seconds = THUNDER_UNITS * bal['thunderTime'] + JACKPOTS * 15
    f = min(1.0, seconds / cycle)
    return 1 + f * (bal['thunderMulti'] - 1), f


def stage_clear(st, weapon_value):
    """Spins, seconds and gold of the three sub-stages of a stage."""
    s = st['ID']
    V = bets[st['unlockBetID']]['value']
    S = bets[sword_row(s)]['swordOutCount']
    swords = SWORDS_PER_V * V
    spins = seconds = gold = 0.0
    for c, need in enumerate([st['bossNeedExp_1'], st['bossNeedExp_2'], st['bossNeedExp_3']]):
        hp = math.trunc(st['monHP'] * m ** c)
        reward = st['monReward'] * m ** c
        kills = math.ceil(need / st['monExp']) + 1
        # First guess of the cycle for the thunder share, then strikes per kill with it.
        cycle, _ = spin_cycle(swords, S, 1)
        tf, _ = thunder_factor(cycle)
        strikes_per_kill = math.ceil(hp / (weapon_value * S * tf))
        kills_per_spin = swords / (strikes_per_kill * S)
        cycle, _ = spin_cycle(swords, S, kills_per_spin)
        n = kills / kills_per_spin
        spins += n
        seconds += n * cycle
        gold += kills * reward * (1 + bal['comboMulti'])
    return spins, seconds, gold, V, S


def boss_fight(st, weapon_value):
    """Spins, boss clock used and seconds of the boss battle. The clock runs only while the hero strikes."""
    s = st['ID']
    V = bets[st['unlockBetID']]['value']
    S = bets[sword_row(s)]['swordOutCount']
    hp = st['bossHP'] * st['subHpMulti_1']
    # The first boss battle spins grade-3 sword jackpots.
    swords = 3 * 3 * V * J if s == 0 else SWORDS_PER_V * V
    cycle, _ = spin_cycle(swords, S, 0)
    tf, _ = thunder_factor(cycle)
    strikes = math.ceil(hp / (weapon_value * S * tf))
    spins = math.ceil(strikes / max(1.0, swords / S))
    clock = strikes * 0.6 + spins * (0.52 + 0.2)
    return spins, clock, spins * REELS + clock


def potion_wait(st, spins, seconds):
    """Seconds of waiting for the timed refill when the stock and the reel potions do not cover the spins."""
    V = bets[st['unlockBetID']]['value']
    need = spins * (V - POTIONS)
    refill = seconds / bal['potionAddTime'] * V
    short = need - refill - st['maxPotion']
    return max(0.0, short / V * bal['potionAddTime'])


def best_weapon(draws):
    """Median value of the best weapon after that many weapon draws (the first weapon drawn is id 1)."""
    if draws < 1:
        return weapons[0]['value']
    q = [wp['chance'] for wp in weapons]
    cum = 0.0
    for wp in weapons:
        cum += wp['chance'] / sum(q)
        if wp['ID'] >= 1 and cum ** (draws - 1) >= 0.5:
            return wp['value']
    return weapons[-1]['value']


def power_needed(st):
    """The weapon value (times the cloak's speed) the boss clock asks for: the clock runs 0.6 s a strike of S swords."""
    S = bets[sword_row(st['ID'])]['swordOutCount']
    return 0.6 * st['bossHP'] * st['subHpMulti_1'] / (S * st['bossNeedTime'])


def print_gear():
    """Per kind and part id: the value at level 0 and at the limit, copies per gold level, and the price of all levels."""
    copies = sum((g['ID'] + 1) * g['chance_Count'] for g in grades) / sum(g['chance_Count'] for g in grades)
    share = {k['ID']: k['chance'] / sum(x['chance'] for x in kinds) for k in kinds}
    print(f"gear: {bal['getCount_GoldBox']} parts a gold chest, {bal['getCount_GemBox']} a gem chest, "
          f"{copies:.2f} copies a part on average; kinds drawn "
          + ', '.join(f"{name} {share[i] * 100:.0f}%" for i, name in enumerate(gear)))
    print(f"{'kind':>7} {'id':>3} {'chance':>7} {'value':>6} {'+/lv':>5} {'limit':>5} {'at max':>7} {'copies':>6} "
          f"{'gold to max':>12} {'gems to max':>11}")
    for name, rows in gear.items():
        total = sum(r['chance'] for r in rows)
        for r in rows:
            levels = r['upLimitLv'] - 1
            gold = sum(r['upCost_Gold'] + r['upCost_UpGold'] * L for L in range(levels))
            gems = sum(r['upCost_Gem'] + r['upCost_UpGem'] * L for L in range(levels))
            top = r['value'] + r['upValue'] * levels - (100 if name == 'Glove' else 0)
            print(f"{name:>7} {r['ID']:>3} {r['chance'] / total * 100:>6.1f}% {r['value']:>6.1f} {r['upValue']:>5.1f} "
                  f"{r['upLimitLv']:>5} {top:>7.1f} {r['upNeedCount']:>6} {gold:>12} {gems:>11}")


def print_potions(cycle=4.0):
    """What a spin costs in potions at the lowest and the highest bet of a stage, how long a full stock lasts, and
    what the boss and the potion mission (or its try battle) pay, in spins of the highest bet."""
    print(f"potions: {POTIONS:.2f} back a spin from the reels, the refill gives the highest bet's value every "
          f"{bal['potionAddTime']:.0f} s below the cap; a spin with its attack taken as {cycle:.0f} s")
    print(f"{'st':>3} {'cap':>5} {'refill/min':>10} {'max bet':>7} {'net/spin X1':>11} {'net/spin max':>12} "
          f"{'max-bet spins from a full cap':>30} {'boss pays':>10} {'mission pays':>13}")
    for st in stages[::3]:
        V = bets[st['unlockBetID']]['value']
        refill = V / bal['potionAddTime'] * cycle
        low, high = POTIONS + refill - 1, POTIONS + refill - V
        lasts = f"{st['maxPotion'] / -high:.0f} spins ({st['maxPotion'] / -high * cycle / 60:.1f} min)" if high < 0 else "never runs out"
        boss = f"{st['bossRewardPortion']} ({st['bossRewardPortion'] / V:.0f})"
        mission = f"{st['subPortionReward_2']} ({st['subPortionReward_2'] / V:.0f})"
        print(f"{st['ID']:>3} {st['maxPotion']:>5} {V / bal['potionAddTime'] * 60:>10.0f} {'X' + str(V):>7} "
              f"{low:>+11.2f} {high:>+12.2f} {lasts:>30} {boss:>10} {mission:>13}")


def stage_rows(power=1.0):
    """Per stage, in order: what a player of that power meets and how long it takes."""
    weapon_share = kinds[0]['chance'] / sum(k['chance'] for k in kinds)
    draws = 0.0
    total = 0.0
    for st in stages:
        wv = best_weapon(draws) * power
        spins, secs, gold, V, S = stage_clear(st, wv)
        b_spins, b_clock, b_secs = boss_fight(st, wv)
        wait = potion_wait(st, spins + b_spins, secs + b_secs)
        total += secs + b_secs + wait
        gold += st['bossRewardGold']
        gems = (spins + b_spins) * GEMS_PER_V * V + st['bossRewardGem'] + st['stageGemReward']
        draws += weapon_share * (gold / st['cost_GoldBox'] * bal['getCount_GoldBox']
                                 + gems / st['cost_GemBox'] * bal['getCount_GemBox'])
        yield dict(st=st, V=V, S=S, weapon=wv, spins=spins, clear=secs, boss_clock=b_clock,
                   boss=b_secs, wait=wait, stage_time=secs + b_secs + wait, total=total, gold=gold,
                   beaten=b_clock <= st['bossNeedTime'])


def climb(power=1.0, last=None):
    """Seconds to clear stages 0..last, bosses included."""
    last = len(stages) - 1 if last is None else last
    return list(stage_rows(power))[last]['total']


def print_climb(power=1.0):
    print(f"{'st':>3} {'bet':>3} {'S':>3} {'monHP':>9} {'bossHP':>10} {'needs':>6} {'weapon':>7} {'dmg/spin':>9} "
          f"{'spins':>6} {'clear':>7} {'boss':>9} {'wait':>6} {'total':>8} {'gold':>9} {'box':>9} {'stones':>6}")
    for row in stage_rows(power):
        st = row['st']
        boss = f"{row['boss_clock']:4.0f}/{st['bossNeedTime']:<3.0f}" + (' ' if row['beaten'] else '!')
        print(f"{st['ID']:>3} {row['V']:>3} {row['S']:>3} {st['monHP']:>9.0f} {st['bossHP']:>10.0f} "
              f"{power_needed(st):>6.0f} {row['weapon']:>7.1f} {SWORDS_PER_V * row['V'] * row['weapon']:>9.0f} {row['spins']:>6.0f} "
              f"{row['clear'] / 60:>6.1f}m {boss:>9} {row['wait'] / 60:>5.1f}m {row['total'] / 60:>7.1f}m "
              f"{row['gold']:>9.0f} {st['cost_GoldBox']:>9} {st['getBluestoneAmount']:>6}")


def rebirth_loop(patience_minutes):
    """A player who is reborn once a stage takes longer than the patience (or its boss cannot be beaten)."""
    stones, spent, cycles = 0, 0.0, []
    while True:
        power = 1 + POWER_PERCENT / 100 * (stones // POWER_PRICE)
        before = 0.0
        for row in stage_rows(power):
            s = row['st']['ID']
            stuck = not row['beaten'] or row['stage_time'] > patience_minutes * 60
            if stuck and s >= NEED_STAGE:
                spent += before
                stones += row['st']['getBluestoneAmount']
                cycles.append((s, power, before))
                break
            if not row['beaten']:
                return cycles, spent + before, None
            before = row['total']
        else:
            return cycles, spent + before, power
        if len(cycles) > 60:
            return cycles, spent, None


def autoplayer_loop(hours=2.0, stall_minutes=10):
    """The autoplayer's rebirths over some hours of play: (stage reborn from, minutes that climb took, power)."""
    earned, spent, cycles = 0, 0.0, []
    while spent < hours * 3600 and len(cycles) < 60:
        power = 1 + POWER_PERCENT / 100 * (earned // POWER_PRICE)
        before = 0.0
        for row in stage_rows(power):
            s = row['st']['ID']
            gain = row['st']['getBluestoneAmount']
            stalled = not row['beaten'] or row['stage_time'] > stall_minutes * 60
            # The rule is checked on reaching a stage, before its clear is known.
            if s >= NEED_STAGE and (stalled or gain >= max(POWER_PRICE, earned)):
                spent += before
                earned += gain
                cycles.append((s, before / 60, power))
                break
            if not row['beaten']:
                return cycles
            before = row['total']
        else:
            return cycles
    return cycles


def main():
    print(f"swords per spin per bet unit {SWORDS_PER_V:.2f}, potions per spin {POTIONS:.2f}, "
          f"gems per spin per bet unit {GEMS_PER_V:.2f}, jackpot share {JACKPOTS:.3f}")
    print()
    print_gear()
    print()
    print_potions()
    print("\nboss column: boss clock used / allowed (! = cannot be beaten in time); needs: the weapon power "
          "(times the cloak's speed) the boss clock asks for\n")
    print("first climb, geared, no rebirth:")
    print_climb()
    print(f"\nfirst boss beaten after about {climb(last=0) / 60:.1f} minutes of spinning")
    print("\nrebirth from a stage (stones all on power; gear lost and drawn again on the way back):")
    print(f"{'from':>5} {'stones':>6} {'power':>6} {'back to it':>10} {'first time':>10} {'next 5 stages':>14} {'without':>8}")
    for r in range(NEED_STAGE, len(stages) - 5, 3):
        stones = stages[r]['getBluestoneAmount']
        power = 1 + POWER_PERCENT / 100 * (stones // POWER_PRICE)
        back, first_time = climb(power, last=r), climb(last=r)
        ahead = climb(power, last=r + 5) - back
        without = climb(last=r + 5) - first_time
        print(f"{r:>5} {stones:>6} {power:>5.1f}x {back / 60:>9.0f}m {first_time / 60:>9.0f}m "
              f"{ahead / 60:>13.0f}m {without / 60:>7.0f}m")
    for patience in (5, 10, 20):
        cycles, seconds, power = rebirth_loop(patience)
        path = ', '.join(f"{s}" for s, _, _ in cycles)
        end = f"last stage beaten at power {power:.1f}x" if power else "stuck"
        print(f"\nreborn when a stage takes over {patience} min: {len(cycles)} rebirths (from stages {path}); "
              f"{end} after {seconds / 3600:.1f} hours")
    cycles = autoplayer_loop()
    print("\nthe autoplayer's rebirths in two hours (stage id reborn from, minutes of that climb, power on it):")
    print('  ' + ', '.join(f"{s} after {m:.0f}m at {p:.1f}x" for s, m, p in cycles))
    if len(cycles) >= 2:
        first, again = climb(last=cycles[0][0] - 1), climb(cycles[1][2], last=cycles[0][0] - 1)
        print(f"  to stage id {cycles[0][0]}: first climb {first / 60:.0f}m, second {again / 60:.0f}m")
    if '--rebirth' in sys.argv:
        print("\nclimb after a rebirth from stage 15:")
        print_climb(1 + POWER_PERCENT / 100 * (stages[15]['getBluestoneAmount'] // POWER_PRICE))


if __name__ == '__main__':
    main()
