-- The generated levels after the hand-made ones (game.LevelGen), one row each from the first on:
-- { variant kept, moves, score goal (0 for other goals), star 1, star 2, star 3 }. Worked out by
-- game.Replay.tune from the greedy player's play-throughs: a variant is kept when that player wins
-- its frost or colour goal in game.Levels.range(n) moves. A test plays every row again.
return {
  { 1, 20, 0, 1380, 2920, 4130 }, -- 37: Clear 21 frosted tiles 7x7, 5 colours, bot 3440 in 12
  { 0, 18, 1200, 1200, 1410, 1990 }, -- 38: score 8x8, 5 colours, bot 1660 in 15
  { 0, 24, 0, 720, 1530, 2160 }, -- 39: Collect 20 sky 7x7, 5 colours, bot 1800 in 15
  { 0, 13, 0, 780, 1660, 2340 }, -- 40: Collect 20 violet 7x7, 5 colours, bot 1950 in 7
  { 0, 20, 0, 780, 1650, 2330 }, -- 41: Clear 13 frosted tiles 7x7, 5 colours, bot 1940 in 12
  { 0, 16, 1750, 1750, 2010, 2710 }, -- 42: score 7x7, 5 colours, bot 2260 in 11
  { 1, 17, 0, 590, 1250, 1760 }, -- 43: Collect 21 sky 8x8, 5 colours, bot 1470 in 10
  { 0, 17, 4050, 4050, 4660, 6420 }, -- 44: score 8x8, 5 colours, bot 5350 in 17
  { 0, 25, 0, 1620, 3430, 4850 }, -- 45: Clear 28 frosted tiles 8x8, 5 colours, bot 4040 in 16
  { 0, 15, 1750, 1750, 2010, 2600 }, -- 46: score 8x8, 5 colours, bot 2170 in 8
  { 0, 13, 0, 1100, 2340, 3300 }, -- 47: Clear 25 frosted tiles 7x7, 5 colours, bot 2750 in 7
  { 0, 17, 0, 1180, 2520, 3550 }, -- 48: Collect 18 sky 8x8, 5 colours, bot 2960 in 10
  { 0, 13, 0, 620, 1310, 1850 }, -- 49: Collect 15 sea, 15 sky 8x8, 5 colours, bot 1540 in 7
  { 0, 20, 2200, 2200, 2550, 3600 }, -- 50: score 7x7, 5 colours, bot 3000 in 15
  { 2, 14, 0, 460, 980, 1380 }, -- 51: Clear 16 frosted tiles 7x7, 5 colours, bot 1150 in 8
  { 1, 15, 0, 940, 1990, 2810 }, -- 52: Clear 32 frosted tiles 8x8, 5 colours, bot 2340 in 9
  { 0, 19, 0, 1020, 2180, 3070 }, -- 53: Collect 22 sun 7x7, 5 colours, bot 2560 in 12
  { 0, 19, 1400, 1400, 1610, 2090 }, -- 54: score 8x8, 5 colours, bot 1740 in 15
  { 0, 22, 0, 670, 1420, 2000 }, -- 55: Collect 23 coral 7x7, 5 colours, bot 1670 in 14
  { 0, 15, 950, 950, 1130, 1600 }, -- 56: score 8x8, 5 colours, bot 1330 in 10
  { 0, 21, 0, 2000, 4260, 6010 }, -- 57: Clear 16 frosted tiles 8x8, 5 colours, bot 5010 in 13
  { 2, 13, 0, 610, 1290, 1820 }, -- 58: Collect 23 sun 8x8, 5 colours, bot 1520 in 7
  { 0, 15, 0, 920, 1960, 2770 }, -- 59: Clear 24 frosted tiles 7x7, 5 colours, bot 2310 in 9
  { 0, 18, 1150, 1150, 1350, 1910 }, -- 60: score 7x7, 5 colours, bot 1590 in 15
  { 0, 17, 2550, 2550, 2930, 3780 }, -- 61: score 8x8, 5 colours, bot 3150 in 16
  { 0, 14, 0, 650, 1390, 1960 }, -- 62: Collect 24 sea 7x7, 5 colours, bot 1630 in 8
  { 1, 13, 0, 740, 1580, 2230 }, -- 63: Clear 20 frosted tiles 8x8, 5 colours, bot 1860 in 7
  { 0, 23, 0, 640, 1350, 1910 }, -- 64: Collect 20 coral 7x7, 5 colours, bot 1590 in 15
  { 0, 19, 0, 740, 1570, 2220 }, -- 65: Clear 13 frosted tiles 7x7, 5 colours, bot 1850 in 12
  { 0, 17, 3450, 3450, 3970, 5060 }, -- 66: score 7x7, 5 colours, bot 4220 in 11
  { 0, 16, 1200, 1200, 1380, 1790 }, -- 67: score 7x7, 5 colours, bot 1490 in 13
  { 6, 14, 0, 570, 1220, 1720 }, -- 68: Clear 13 frosted tiles 7x7, 5 colours, bot 1430 in 8
  { 0, 18, 0, 610, 1300, 1840 }, -- 69: Collect 22 sea 7x7, 5 colours, bot 1530 in 11
  { 0, 18, 0, 1180, 2510, 3540 }, -- 70: Collect 16 sun, 16 violet 7x7, 5 colours, bot 2950 in 11
  { 0, 17, 1700, 1700, 1950, 2620 }, -- 71: score 7x7, 5 colours, bot 2180 in 17
  { 0, 13, 0, 490, 1040, 1460 }, -- 72: Clear 13 frosted tiles 7x7, 5 colours, bot 1220 in 7
  { 3, 20, 0, 1060, 2240, 3170 }, -- 73: Clear 20 frosted tiles 8x8, 5 colours, bot 2640 in 13
  { 0, 15, 0, 940, 2000, 2820 }, -- 74: Collect 21 sky 7x7, 5 colours, bot 2350 in 9
  { 0, 20, 2950, 2950, 3390, 4070 }, -- 75: score 7x7, 5 colours, bot 3270 in 18
  { 0, 21, 2000, 2000, 2300, 3200 }, -- 76: score 8x8, 5 colours, bot 2670 in 13
  { 0, 22, 0, 530, 1120, 1580 }, -- 77: Clear 21 frosted tiles 7x7, 5 colours, bot 1320 in 14
  { 6, 13, 0, 960, 2050, 2890 }, -- 78: Collect 24 sky 8x8, 6 colours, bot 2410 in 8
  { 0, 17, 0, 970, 2070, 2920 }, -- 79: Clear 14 frosted tiles 7x7, 5 colours, bot 2430 in 11
  { 1, 20, 0, 660, 1410, 1990 }, -- 80: Collect 16 leaf, 16 sun 8x8, 6 colours, bot 1660 in 14
  { 0, 20, 1150, 1150, 1320, 1690 }, -- 81: score 7x7, 6 colours, bot 1410 in 16
  { 0, 20, 0, 560, 1190, 1680 }, -- 82: Collect 24 sea 7x7, 6 colours, bot 1400 in 14
  { 0, 23, 0, 1120, 2380, 3360 }, -- 83: Clear 16 frosted tiles 8x8, 5 colours, bot 2800 in 16
  { 0, 19, 1300, 1300, 1490, 1790 }, -- 84: score 8x8, 6 colours, bot 1490 in 16
  { 1, 17, 0, 1050, 2240, 3160 }, -- 85: Clear 16 frosted tiles 7x7, 5 colours, bot 2630 in 11
  { 0, 16, 950, 950, 1130, 1600 }, -- 86: score 7x7, 6 colours, bot 1330 in 10
  { 7, 23, 0, 970, 2070, 2920 }, -- 87: Collect 27 coral 8x8, 6 colours, bot 2430 in 16
  { 0, 16, 0, 1730, 3680, 5200 }, -- 88: Clear 32 frosted tiles 8x8, 5 colours, bot 4330 in 11
  { 0, 27, 0, 1040, 2220, 3130 }, -- 89: Collect 19 sky, 19 coral 7x7, 6 colours, bot 2610 in 19
  { 0, 21, 1100, 1100, 1270, 1700 }, -- 90: score 8x8, 6 colours, bot 1420 in 16
  { 1, 25, 0, 1050, 2240, 3160 }, -- 91: Collect 27 leaf 8x8, 6 colours, bot 2630 in 18
  { 0, 22, 1300, 1300, 1490, 2030 }, -- 92: score 7x7, 6 colours, bot 1690 in 19
  { 1, 19, 0, 1090, 2310, 3260 }, -- 93: Clear 40 frosted tiles 8x8, 5 colours, bot 2720 in 13
  { 0, 17, 1600, 1600, 1840, 2390 }, -- 94: score 8x8, 6 colours, bot 1990 in 13
  { 3, 19, 0, 690, 1470, 2080 }, -- 95: Collect 24 coral 8x8, 6 colours, bot 1730 in 13
  { 1, 13, 0, 1280, 2710, 3830 }, -- 96: Clear 15 frosted tiles 8x8, 5 colours, bot 3190 in 8
  { 0, 25, 0, 510, 1080, 1520 }, -- 97: Collect 18 leaf, 18 sun 8x8, 6 colours, bot 1270 in 18
  { 0, 26, 0, 2300, 4890, 6900 }, -- 98: Clear 32 frosted tiles 8x8, 5 colours, bot 5750 in 19
  { 0, 21, 2550, 2550, 2930, 3640 }, -- 99: score 8x8, 6 colours, bot 3030 in 16
  { 0, 19, 1500, 1500, 1720, 2060 }, -- 100: score 8x8, 6 colours, bot 1620 in 17
  { 5, 23, 0, 1200, 2540, 3590 }, -- 101: Collect 24 leaf 8x8, 6 colours, bot 2990 in 16
  { 0, 21, 0, 1140, 2430, 3430 }, -- 102: Clear 18 frosted tiles 8x8, 5 colours, bot 2860 in 15
  { 1, 22, 0, 1050, 2240, 3160 }, -- 103: Collect 27 sun 8x8, 6 colours, bot 2630 in 16
  { 2, 21, 0, 1410, 2990, 4220 }, -- 104: Clear 32 frosted tiles 8x8, 5 colours, bot 3520 in 15
  { 0, 17, 1850, 1850, 2130, 2560 }, -- 105: score 8x8, 6 colours, bot 2090 in 14
  { 0, 22, 1200, 1200, 1390, 1970 }, -- 106: score 8x8, 6 colours, bot 1640 in 15
  { 2, 24, 0, 1320, 2810, 3970 }, -- 107: Collect 25 coral 8x8, 6 colours, bot 3310 in 17
  { 3, 24, 0, 1620, 3430, 4850 }, -- 108: Clear 24 frosted tiles 8x8, 5 colours, bot 4040 in 17
  { 1, 24, 0, 520, 1110, 1570 }, -- 109: Collect 27 sun 8x8, 6 colours, bot 1310 in 17
  { 0, 19, 2150, 2150, 2470, 3140 }, -- 110: score 8x8, 6 colours, bot 2620 in 17
  { 1, 16, 0, 540, 1140, 1610 }, -- 111: Clear 24 frosted tiles 8x8, 5 colours, bot 1340 in 11
  { 1, 25, 0, 1300, 2770, 3910 }, -- 112: Collect 19 coral, 19 sea 8x8, 6 colours, bot 3260 in 18
  { 1, 16, 0, 880, 1860, 2630 }, -- 113: Clear 12 frosted tiles 7x7, 5 colours, bot 2190 in 11
  { 0, 20, 1600, 1600, 1840, 2290 }, -- 114: score 8x8, 6 colours, bot 1910 in 15
  { 0, 22, 1150, 1150, 1330, 1880 }, -- 115: score 8x8, 6 colours, bot 1570 in 16
  { 0, 18, 0, 870, 1850, 2620 }, -- 116: Clear 16 frosted tiles 8x8, 5 colours, bot 2180 in 13
  { 0, 27, 0, 1090, 2310, 3260 }, -- 117: Collect 21 leaf, 21 sun 8x8, 6 colours, bot 2720 in 20
  { 1, 14, 0, 640, 1370, 1930 }, -- 118: Collect 26 sky 8x8, 6 colours, bot 1610 in 9
  { 0, 17, 0, 560, 1200, 1690 }, -- 119: Clear 25 frosted tiles 7x7, 5 colours, bot 1410 in 12
  { 0, 20, 900, 900, 1040, 1400 }, -- 120: score 8x8, 6 colours, bot 1170 in 16
  { 3, 28, 0, 910, 1930, 2720 }, -- 121: Collect 22 leaf, 22 sun 7x7, 6 colours, bot 2270 in 21
  { 0, 19, 950, 950, 1090, 1330 }, -- 122: score 8x8, 6 colours, bot 1110 in 18
  { 1, 24, 0, 2070, 4400, 6220 }, -- 123: Clear 24 frosted tiles 8x8, 5 colours, bot 5180 in 18
  { 1, 27, 0, 2280, 4840, 6830 }, -- 124: Clear 28 frosted tiles 8x8, 5 colours, bot 5690 in 20
  { 0, 18, 1500, 1500, 1720, 2140 }, -- 125: score 8x8, 6 colours, bot 1780 in 14
  { 1, 23, 0, 890, 1890, 2660 }, -- 126: Collect 20 leaf, 20 sun 7x7, 6 colours, bot 2220 in 17
  { 0, 19, 850, 850, 980, 1320 }, -- 127: score 8x8, 6 colours, bot 1100 in 15
  { 3, 19, 0, 1170, 2480, 3500 }, -- 128: Collect 25 leaf, 25 sun 7x7, 6 colours, bot 2920 in 14
  { 0, 15, 0, 1250, 2650, 3740 }, -- 129: Clear 20 frosted tiles 8x8, 5 colours, bot 3120 in 10
  { 0, 23, 4100, 4100, 4720, 5700 }, -- 130: score 8x8, 6 colours, bot 4750 in 16
  { 0, 28, 0, 1820, 3860, 5450 }, -- 131: Clear 36 frosted tiles 8x8, 5 colours, bot 4540 in 21
  { 0, 25, 0, 680, 1450, 2050 }, -- 132: Collect 29 violet 8x8, 6 colours, bot 1710 in 19
  { 2, 28, 0, 730, 1550, 2180 }, -- 133: Collect 19 sun, 19 violet, 19 leaf 8x8, 6 colours, bot 1820 in 21
  { 4, 24, 0, 2040, 4340, 6120 }, -- 134: Clear 38 frosted tiles 8x8, 5 colours, bot 5100 in 18
  { 0, 20, 1000, 1000, 1150, 1520 }, -- 135: score 8x8, 6 colours, bot 1270 in 18
  { 3, 17, 0, 420, 880, 1250 }, -- 136: Clear 20 frosted tiles 8x8, 6 colours, bot 1040 in 12
  { 0, 22, 1250, 1250, 1440, 1730 }, -- 137: score 8x8, 6 colours, bot 1390 in 20
  { 0, 19, 0, 680, 1450, 2050 }, -- 138: Collect 17 sky, 17 coral, 17 sea 8x8, 6 colours, bot 1710 in 14
  { 10, 22, 0, 660, 1400, 1980 }, -- 139: Clear 12 frosted tiles 8x8, 6 colours, bot 1650 in 16
  { 11, 22, 0, 1120, 2370, 3350 }, -- 140: Collect 23 coral, 23 sea 8x8, 6 colours, bot 2790 in 16
  { 0, 20, 1750, 1750, 2010, 2580 }, -- 141: score 8x8, 6 colours, bot 2150 in 18
  { 0, 21, 900, 900, 1040, 1250 }, -- 142: score 8x8, 6 colours, bot 960 in 20
  { 1, 24, 0, 1100, 2330, 3290 }, -- 143: Collect 26 violet, 26 leaf 8x8, 6 colours, bot 2740 in 18
  { 1, 24, 0, 620, 1330, 1870 }, -- 144: Clear 21 frosted tiles 7x7, 6 colours, bot 1560 in 18
  { 0, 19, 1800, 1800, 2070, 2720 }, -- 145: score 8x8, 6 colours, bot 2270 in 12
  { 0, 16, 0, 840, 1780, 2510 }, -- 146: Clear 24 frosted tiles 8x8, 6 colours, bot 2090 in 11
  { 3, 25, 0, 1050, 2230, 3140 }, -- 147: Collect 22 leaf, 22 sun 8x8, 6 colours, bot 2620 in 19
  { 1, 23, 0, 1250, 2660, 3760 }, -- 148: Clear 12 frosted tiles 8x8, 6 colours, bot 3130 in 17
  { 9, 18, 0, 880, 1860, 2630 }, -- 149: Collect 26 coral, 26 sea 8x8, 6 colours, bot 2190 in 13
  { 0, 20, 750, 750, 860, 1160 }, -- 150: score 7x7, 6 colours, bot 970 in 17
  { 0, 19, 2000, 2000, 2300, 2830 }, -- 151: score 7x7, 6 colours, bot 2360 in 16
  { 1, 20, 0, 780, 1670, 2350 }, -- 152: Clear 16 frosted tiles 8x8, 6 colours, bot 1960 in 15
  { 1, 25, 0, 1940, 4120, 5820 }, -- 153: Collect 31 sea 8x8, 6 colours, bot 4850 in 19
  { 8, 29, 0, 970, 2060, 2900 }, -- 154: Clear 16 frosted tiles 8x8, 6 colours, bot 2420 in 23
  { 0, 29, 0, 1060, 2260, 3190 }, -- 155: Collect 20 sun, 20 violet, 20 leaf 8x8, 6 colours, bot 2660 in 23
  { 0, 24, 2250, 2250, 2590, 3420 }, -- 156: score 8x8, 6 colours, bot 2850 in 19
  { 0, 20, 1050, 1050, 1210, 1500 }, -- 157: score 8x8, 6 colours, bot 1250 in 20
  { 0, 21, 0, 950, 2010, 2840 }, -- 158: Collect 24 sea, 24 sky 8x8, 6 colours, bot 2370 in 16
  { 6, 16, 0, 500, 1060, 1500 }, -- 159: Clear 25 frosted tiles 9x9, 6 colours, bot 1250 in 12
  { 0, 22, 900, 900, 1040, 1450 }, -- 160: score 8x8, 6 colours, bot 1210 in 18
  { 5, 20, 0, 590, 1250, 1760 }, -- 161: Clear 31 frosted tiles 8x8, 6 colours, bot 1470 in 16
  { 3, 21, 0, 1500, 3190, 4500 }, -- 162: Collect 34 violet 8x8, 6 colours, bot 3750 in 17
  { 0, 24, 1500, 1500, 1720, 2080 }, -- 163: score 9x9, 6 colours, bot 1730 in 21
  { 4, 19, 0, 1110, 2350, 3320 }, -- 164: Collect 20 sea, 20 sky, 20 coral 9x9, 6 colours, bot 2770 in 15
  { 6, 28, 0, 1130, 2410, 3400 }, -- 165: Clear 24 frosted tiles 8x8, 6 colours, bot 2830 in 23
  { 1, 18, 0, 770, 1640, 2320 }, -- 166: Collect 19 sun, 19 violet, 19 leaf 8x8, 6 colours, bot 1930 in 14
  { 0, 22, 2600, 2600, 2990, 3800 }, -- 167: score 9x9, 6 colours, bot 3170 in 13
  { 2, 22, 0, 1060, 2260, 3190 }, -- 168: Clear 40 frosted tiles 8x8, 6 colours, bot 2660 in 18
  { 0, 26, 0, 840, 1790, 2520 }, -- 169: Collect 20 sea, 20 sky, 20 coral 8x8, 6 colours, bot 2100 in 21
  { 0, 18, 0, 770, 1640, 2320 }, -- 170: Clear 18 frosted tiles 9x9, 6 colours, bot 1930 in 14
  { 0, 23, 2200, 2200, 2530, 3100 }, -- 171: score 8x8, 6 colours, bot 2580 in 23
  { 3, 26, 0, 1080, 2300, 3250 }, -- 172: Clear 16 frosted tiles 8x8, 6 colours, bot 2710 in 21
  { 0, 23, 1750, 1750, 2010, 2530 }, -- 173: score 8x8, 6 colours, bot 2110 in 17
  { 5, 25, 0, 950, 2010, 2840 }, -- 174: Collect 34 sun 9x9, 6 colours, bot 2370 in 21
  { 27, 19, 0, 1300, 2750, 3890 }, -- 175: Clear 33 frosted tiles 9x9, 6 colours, bot 3240 in 15
  { 0, 25, 2700, 2700, 3100, 3770 }, -- 176: score 9x9, 6 colours, bot 3140 in 18
  { 2, 28, 0, 1750, 3710, 5240 }, -- 177: Collect 29 sea, 29 sky 9x9, 6 colours, bot 4370 in 23
  { 2, 23, 0, 1510, 3200, 4520 }, -- 178: Collect 34 leaf 9x9, 6 colours, bot 3770 in 19
  { 0, 22, 2600, 2600, 2990, 3590 }, -- 179: score 8x8, 6 colours, bot 2850 in 19
  { 1, 21, 0, 1290, 2740, 3860 }, -- 180: Clear 45 frosted tiles 9x9, 6 colours, bot 3220 in 17
  { 1, 17, 0, 1280, 2720, 3840 }, -- 181: Collect 28 sky, 28 coral 9x9, 6 colours, bot 3200 in 14
  { 19, 25, 0, 670, 1430, 2020 }, -- 182: Clear 28 frosted tiles 8x8, 6 colours, bot 1680 in 21
  { 0, 24, 2150, 2150, 2470, 3000 }, -- 183: score 9x9, 6 colours, bot 2500 in 19
  { 1, 27, 0, 1180, 2510, 3540 }, -- 184: Collect 27 sea, 27 sky 8x8, 6 colours, bot 2950 in 23
  { 0, 25, 1100, 1100, 1270, 1640 }, -- 185: score 8x8, 6 colours, bot 1370 in 22
  { 2, 30, 0, 760, 1620, 2290 }, -- 186: Clear 36 frosted tiles 8x8, 6 colours, bot 1910 in 25
  { 6, 25, 0, 1000, 2130, 3000 }, -- 187: Clear 24 frosted tiles 8x8, 6 colours, bot 2500 in 21
  { 1, 28, 0, 1360, 2890, 4080 }, -- 188: Collect 30 leaf, 30 sun 8x8, 6 colours, bot 3400 in 24
  { 0, 24, 1550, 1550, 1780, 2150 }, -- 189: score 8x8, 6 colours, bot 1790 in 22
  { 0, 29, 0, 940, 1990, 2810 }, -- 190: Collect 27 sky, 27 coral 8x8, 6 colours, bot 2340 in 25
  { 0, 24, 1900, 1900, 2190, 2630 }, -- 191: score 9x9, 6 colours, bot 2190 in 22
  { 3, 20, 0, 570, 1220, 1720 }, -- 192: Clear 25 frosted tiles 9x9, 6 colours, bot 1430 in 17
  { 0, 23, 0, 1040, 2220, 3130 }, -- 193: Collect 24 sky, 24 coral, 24 sea 9x9, 6 colours, bot 2610 in 19
  { 4, 29, 0, 2340, 4980, 7030 }, -- 194: Clear 42 frosted tiles 9x9, 6 colours, bot 5860 in 25
  { 0, 23, 1100, 1100, 1270, 1680 }, -- 195: score 8x8, 6 colours, bot 1400 in 19
  { 2, 29, 0, 1100, 2350, 3310 }, -- 196: Collect 31 violet, 31 leaf 8x8, 6 colours, bot 2760 in 25
  { 0, 24, 2200, 2200, 2530, 3040 }, -- 197: score 8x8, 6 colours, bot 2440 in 21
  { 0, 26, 0, 1610, 3420, 4820 }, -- 198: Clear 28 frosted tiles 8x8, 6 colours, bot 4020 in 22
  { 0, 21, 2400, 2400, 2760, 3400 }, -- 199: score 8x8, 6 colours, bot 2830 in 14
  { 3, 27, 0, 1320, 2810, 3970 }, -- 200: Collect 29 coral, 29 sea 8x8, 6 colours, bot 3310 in 23
}
